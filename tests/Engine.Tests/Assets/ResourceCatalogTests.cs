/*
 * Checks how ResourceCatalog turns a name into an asset, either by running a registered factory or
 * by reading a JSON file of that name from its folder. Each test gets its own temporary folder and
 * in-memory log, so files and warnings do not carry over, and Dispose deletes the folder. The test
 * with two hosts goes through the static Resources class instead, which serves whichever host is
 * current.
 */
using FrontlineDelta.Engine.Assets;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Tests.Assets;

public sealed class ResourceCatalogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("frontline-assets-").FullName;
    private readonly MemoryLogSink _logSink = new();
    private readonly Log _log;

    public ResourceCatalogTests()
    {
        _log = new Log();
        _log.AddSink(_logSink);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // One instance per name, so a change made to a loaded asset holds for the rest of the process.
    [Fact]
    public void A_registered_asset_is_made_once_and_returned_as_the_same_instance()
    {
        var catalog = new ResourceCatalog(_log, _folder);
        // Counts factory runs, so a catalog that called the factory again on the second load would
        // be caught.
        var made = 0;
        catalog.Register("Bindings", () => { made++; return new Bindings(); });

        var first = catalog.Load<Bindings>("Bindings");
        var second = catalog.Load<Bindings>("Bindings");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_json_file_beside_the_game_is_read_with_key_names_or_numbers()
    {
        // One key is given by name and one by number; 87 must come back as KeyCode.W.
        File.WriteAllText(Path.Combine(_folder, "Bindings.json"), """{ "Keys": [ { "Name": "Pause", "Key": "Space" }, { "Name": "Up", "Key": 87 } ] }""");
        var catalog = new ResourceCatalog(_log, _folder);

        var bindings = catalog.Load<Bindings>("Bindings");

        Assert.NotNull(bindings);
        Assert.Equal([KeyCode.Space, KeyCode.W], bindings.Keys.Select(k => k.Key));
    }

    // Missing, wrong-typed, unreadable or path-like names all yield none: nothing throws, nothing outside the folder is read.
    [Theory]
    [InlineData("Missing", null)]
    [InlineData("Number", null)]
    [InlineData("Broken", "could not be read")]
    [InlineData("../Bindings", "not a plain name")]
    [InlineData("", "not a plain name")]
    public void Missing_wrong_or_unsafe_assets_yield_none(string name, string? warning)
    {
        // The key name is not a KeyCode member, so the JSON is well formed but cannot be turned
        // into Bindings.
        File.WriteAllText(Path.Combine(_folder, "Broken.json"), "{ \"Keys\": [ { \"Key\": \"NoSuchKey\" } ] }");
        // The catalog looks in a subfolder, which leaves room for a real file one level above it.
        var catalog = new ResourceCatalog(_log, Path.Combine(_folder, "inner"));
        Directory.CreateDirectory(catalog.Folder);
        File.Copy(Path.Combine(_folder, "Broken.json"), Path.Combine(catalog.Folder, "Broken.json"));
        // This file is what "../Bindings" points to. Because it exists and is valid, a null result
        // shows that the name was refused, not that the file was missing.
        File.WriteAllText(Path.Combine(_folder, "Bindings.json"), "{}");
        // The factory gives an int, so asking for Bindings finds an asset of the wrong type. That
        // yields null without a warning, just like an unknown name.
        catalog.Register("Number", () => 42);

        Assert.Null(catalog.Load<Bindings>(name));
        if (warning is null)
        {
            Assert.Empty(_logSink.Messages(LogLevel.Warning));
        }
        else
        {
            Assert.Contains(_logSink.Messages(LogLevel.Warning), m => m.Contains(warning, StringComparison.Ordinal));
        }
    }

    // Tests run many "processes" in one run: each host must get its own assets.
    [Fact]
    public void Each_host_has_its_own_catalog()
    {
        using var first = new TestHost();
        using var second = new TestHost();
        ResourceCatalog.Of(first.Host).Register("Bindings", () => new Bindings());
        ResourceCatalog.Of(second.Host).Register("Bindings", () => new Bindings());

        // Resources.Load takes no host, so the switch before each call decides which catalog
        // answers.
        first.Host.MakeCurrent();
        var a = Resources.Load<Bindings>("Bindings");
        second.Host.MakeCurrent();
        var b = Resources.Load<Bindings>("Bindings");

        Assert.NotNull(a);
        Assert.NotSame(a, b);
    }

    /// <summary>
    /// Its field names match the JSON property names, and these are public fields rather than
    /// properties, so the JSON reader has to fill fields.
    /// </summary>
    private sealed class Bindings
    {
        public List<Binding> Keys = [];
    }

    private sealed class Binding
    {
        public string Name = "";
        public KeyCode Key = KeyCode.None;
    }
}
