namespace FrontlineDelta.App.Tests;

// The air mode checked from the command line on a fresh data folder: the menu's air tab and first
// level, the autopilot flying it, and the win's bookkeeping read back.
public sealed class AirCommandLineTests : IDisposable
{
    private readonly string _folder = AppProcess.NewDataFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Guards the whole road of an air win: the level button, the throttle driving the player's
    // aircraft, every kill reported, 31 stars for a first win of level 0, and time stopped under the dialog.
    [Fact]
    public void Autopilot_wins_air_level_one_from_a_fresh_start()
    {
        var script = Path.Combine(_folder, "air.txt");
        File.WriteAllText(script, """
            until active "Language English" 15
            click "Language English"
            click "Tab Air"
            click "Air Level 1"
            until active "Player Aircraft" 20
            autoplay
            until active "Success Dialog" 300
            expect store AMS 1
            expect store Stars 31
            expect store C 350
            expect timescale 0
            quit

            """);

        var (exitCode, _, error) = AppProcess.Run("--headless", "--script", script, "--data-dir", _folder);

        Assert.True(exitCode == 0, error);
        var (dumpExit, dump, _) = AppProcess.Run("store", "dump", "--data-dir", _folder);
        Assert.Equal(0, dumpExit);
        Assert.Contains("\"ALS\": 0", dump, StringComparison.Ordinal);
    }
}
