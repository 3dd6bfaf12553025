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

        var (exitCode, _, error) = AppProcess.Run("--headless", "--seed", "1", "--script", script, "--data-dir", _folder);

        Assert.True(exitCode == 0, error);
        var (dumpExit, dump, _) = AppProcess.Run("store", "dump", "--data-dir", _folder);
        Assert.Equal(0, dumpExit);
        Assert.Contains("\"ALS\": 0", dump, StringComparison.Ordinal);
    }

    // Guards a player's bug report: the log names the seed of the fight, and --seed plays that seed.
    [Fact]
    public void A_mission_logs_its_seed_and_seed_on_the_command_line_replays_it()
    {
        var (drawnExit, drawn, _) = AppProcess.Run("--headless", "--scene", "Air", "--frames", "3", "--data-dir", _folder);
        var (fixedExit, replayed, _) = AppProcess.Run("--headless", "--scene", "Air", "--seed", "77", "--frames", "3", "--data-dir", _folder);

        Assert.Equal(0, drawnExit);
        Assert.Equal(0, fixedExit);
        Assert.Matches(@"Mission seed \d+", drawn);
        Assert.Contains("Mission seed 77", replayed, StringComparison.Ordinal);
    }
}
