using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.App.Tests;

public sealed class SavedDisplayTests : IDisposable
{
    private readonly string _folder = AppProcess.NewDataFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The window is made before the command line is parsed: the data folder must be found in the raw arguments.
    [Theory]
    [InlineData(new[] { "--data-dir", "/saves/a" }, "/saves/a")]
    [InlineData(new[] { "--scene", "MainMenu", "--data-dir=/saves/b" }, "/saves/b")]
    public void The_data_folder_is_found_in_the_raw_arguments(string[] args, string expected) =>
        Assert.Equal(expected, SavedDisplay.GuessDataFolder(args));

    [Fact]
    public void Without_the_option_the_platforms_folder_is_used() =>
        Assert.EndsWith("FrontlineDelta", SavedDisplay.GuessDataFolder(["--windowed"]), StringComparison.Ordinal);

    // The antialiasing chosen in an earlier run decides the next window's multisampling; a first start has none.
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void Multisampling_follows_the_saved_antialiasing(int? saved, bool expected)
    {
        if (saved is { } index)
        {
            using var store = KeyValueStore.Open(_folder, Log.Silent());
            store.SetInt("GameName.AntiAliasing", index);
        }

        Assert.Equal(expected, SavedDisplay.WantsMultisample(_folder));
    }

    // A damaged store.json with a good last copy: the window must open as the options screen will show it (X4),
    // and this early read must leave the damaged file where it is for the store to keep aside.
    [Fact]
    public void A_damaged_store_with_a_good_backup_opens_with_the_backups_antialiasing()
    {
        var damaged = "{ \"ints\": { \"GameName.AntiAlias"u8.ToArray();
        File.WriteAllBytes(Path.Combine(_folder, "store.json"), damaged);
        File.WriteAllText(Path.Combine(_folder, "store.json.bak"), "{ \"ints\": { \"GameName.AntiAliasing\": 2 } }");

        Assert.True(SavedDisplay.WantsMultisample(_folder));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(_folder, "store.json")));
        using var store = KeyValueStore.Open(_folder, Log.Silent());
        Assert.Equal(2, store.GetInt("GameName.AntiAliasing"));
    }
}
