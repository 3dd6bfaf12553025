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
}
