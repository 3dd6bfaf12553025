/*
 * Runs the localizer against language tables written to a temporary folder, which is deleted after
 * each test. Most tests call Start, which writes en.json and de.json, creates a headless host with
 * a memory log sink and returns that host with its localizer; they then switch language and check
 * both the text shown and what was logged. The files must be on disk before the host is created.
 * Tests of a damaged English table or of a separate data folder set up the host themselves.
 */
using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.Localization;

/// <summary>The language tables as a player meets them: fallbacks that never show a key, damaged files, numbers, a change at once.</summary>
public sealed class LocalizerTests : IDisposable
{
    /// <summary>
    /// The leading comment and the comma after the last entry are deliberate: the loader has to
    /// accept both, or every test that expects English text from this table fails.
    /// </summary>
    private const string English = """
        // the English table
        { "decimalSeparator": ".", "groupSeparator": ",",
          "texts": { "menu.play": "PLAY", "menu.quit": "QUIT", "hud.coins": "{0:N0} COINS", "hud.speed": "{0:0.0} KM/H",
                     "row": "{0}: {1}", "value.high": "HIGH", } }
        """;

    /// <summary>
    /// Has no "menu.quit", which the missing-entry test relies on; adding it here would leave that
    /// test without a fallback to check.
    /// </summary>
    private const string German = """
        { "decimalSeparator": ",", "groupSeparator": ".",
          "texts": { "menu.play": "SPIELEN", "hud.coins": "{0:N0} MÜNZEN", "hud.speed": "{0:0.0} KM/H", "row": "{0}: {1}", "value.high": "HOCH" } }
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("lang-").FullName;
    /// <summary>
    /// Shared by every host a test creates, so its messages add up over the whole test.
    /// </summary>
    private readonly MemoryLogSink _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_missing_entry_shows_English_with_one_warning_naming_the_key()
    {
        var (host, localizer) = Start(German);
        localizer.Use(Language.German);

        Assert.Equal("SPIELEN", localizer.Text("menu.play"));
        Assert.Equal("QUIT", localizer.Text("menu.quit"));
        // Asked twice on purpose: the second lookup must return the same fallback without logging
        // a second warning.
        Assert.Equal("QUIT", localizer.Text("menu.quit"));
        Assert.Single(_log.Messages(LogLevel.Warning), m => m.Contains("\"menu.quit\"", StringComparison.Ordinal));
        host.Dispose();
    }

    [Fact]
    public void An_unknown_key_shows_nothing_rather_than_the_key_and_is_reported()
    {
        var (host, localizer) = Start(German);

        // Neither table has this key, so there is no English text to fall back on. It counts as an
        // error, where a missing translation is only a warning.
        Assert.Equal(string.Empty, localizer.Text("menu.nowhere"));
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("\"menu.nowhere\"", StringComparison.Ordinal));
        host.Dispose();
    }

    /// <summary>
    /// Each entry becomes the whole content of de.json; null makes Start delete the file instead.
    /// </summary>
    public static TheoryData<string?> DamagedFiles() => new()
    {
        null,                                              // missing
        "{ \"texts\": { \"menu.play\": \"SPIE",            // cut short
        "[1, 2, 3]",                                       // not a table
        "{ \"texts\": { \"menu.play\": 5 } }",             // a number where a text belongs
        "\u0000\u0001binary",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_language_file_is_reported_and_English_is_used(string? german)
    {
        var (host, localizer) = Start(german);
        localizer.Use(Language.German);

        Assert.Equal("PLAY", localizer.Text("menu.play"));
        // One message has to name both the language and the file.
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("German", StringComparison.Ordinal) && m.Contains("de.json", StringComparison.Ordinal));
        host.Dispose();
    }

    [Fact]
    public void A_damaged_English_file_falls_back_to_the_copy_built_into_the_game()
    {
        // Start would write a good en.json, so this test damages the file and calls Host directly.
        File.WriteAllText(Path.Combine(_folder, "en.json"), "{ damaged");
        using var host = Host();
        var localizer = Localizer.Of(host);

        Assert.NotEmpty(localizer.English.Texts);
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("en.json", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("English", "12,345 COINS", "7.5 KM/H")]
    [InlineData("German", "12.345 MÜNZEN", "7,5 KM/H")]
    public void Numbers_are_written_as_the_language_writes_them(string language, string coins, string speed)
    {
        var (host, localizer) = Start(German);
        localizer.Use(Language.Named(language));

        // The same N0 format gives 12,345 or 12.345, because the separators come from the chosen
        // table and not from the machine's culture.
        Assert.Equal(coins, localizer.Text("hud.coins", 12345));
        Assert.Equal(speed, localizer.Text("hud.speed", 7.5f));
        host.Dispose();
    }

    [Fact]
    public void A_change_of_language_rewrites_shown_and_hidden_labels_at_once_with_their_values()
    {
        var (host, localizer) = Start(German);
        Text shown = null!, hidden = null!;
        host.Scenes.Register("Labels", scene =>
        {
            // Phrases can be arguments of a phrase. "row" is "{0}: {1}", so its parts become PLAY
            // and HIGH, and each must be translated again when the language changes.
            shown = Label(scene, "Shown").Say(new Phrase("row", new Phrase("menu.play"), new Phrase("value.high")));
            hidden = Label(scene, "Hidden").Say("hud.coins", 3);
            // An inactive label must be rewritten too, or it would show the old language when it
            // is next activated.
            hidden.GameObject.SetActive(false);
        });
        host.Start("Labels");
        Assert.Equal("PLAY: HIGH", shown.Value);

        localizer.Use(Language.German);

        Assert.Equal("SPIELEN: HOCH", shown.Value);
        Assert.Equal("3 MÜNZEN", hidden.Value);
        // Loading the scene leaves the version alone; only the single switch to German raises it,
        // from 0 to 1.
        Assert.Equal(1, localizer.Version);
        host.Dispose();
    }

    [Fact]
    public void The_saved_choice_is_the_language_at_start_and_an_unknown_one_is_English()
    {
        var (host, localizer) = Start(German, saved: "German");
        Assert.Equal(Language.German, localizer.Language);
        host.Dispose();

        (host, localizer) = Start(German, saved: "Klingon");
        Assert.Equal(Language.English, localizer.Language);
        host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_run_reads_its_tables_while_the_window_opens_with_the_same_outcome(bool damaged)
    {
        File.WriteAllText(Path.Combine(_folder, "en.json"), English);
        File.WriteAllText(Path.Combine(_folder, "de.json"), damaged ? "{ \"texts\": [" : German);
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        using var host = GameHost.CreateHeadless(new HostOptions { LanguageFolder = _folder, DataFolder = data });
        // The sink joins after the host exists, yet an error about de.json must still reach it,
        // however early the table was read.
        host.Log.AddSink(_log);
        var localizer = Localizer.Of(host);
        localizer.Use(Language.German);

        Assert.Equal(damaged ? "PLAY" : "SPIELEN", localizer.Text("menu.play"));
        Assert.Equal(damaged, _log.Messages(LogLevel.Error).Any(m => m.Contains("de.json", StringComparison.Ordinal)));
    }

    private (GameHost Host, Localizer Localizer) Start(string? german, string? saved = null)
    {
        File.WriteAllText(Path.Combine(_folder, "en.json"), English);
        var path = Path.Combine(_folder, "de.json");
        if (german is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, german);
        }

        var host = Host();
        // Stored before Localizer.Of is called, so that the localizer finds the choice when it
        // starts.
        if (saved is not null)
        {
            host.Store.SetString(Localizer.SettingKey, saved);
        }

        return (host, Localizer.Of(host));
    }

    private GameHost Host()
    {
        var host = GameHost.CreateHeadless(new HostOptions { LanguageFolder = _folder, ThrowOnComponentException = true });
        host.Log.AddSink(_log);
        return host;
    }

    private static Text Label(Engine.Scenes.Scene scene, string name)
    {
        var obj = scene.CreateObject(name);
        // The RectTransform is added and placed before the Text that shares its object.
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 40f));
        return obj.AddComponent<Text>();
    }
}
