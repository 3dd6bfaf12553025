using System.Text.Json;

namespace FrontlineDelta.App.Tests;

/// <summary>The command line's play options, checked by what they leave on disk.</summary>
public class ProgressOnDiskTests
{
    // --scene and --autoplay together: the autopilot wins the first level from a fresh start, and the win is saved.
    [Fact]
    public void Autoplay_in_the_mission_scene_wins_and_the_win_is_saved()
    {
        var folder = AppProcess.NewDataFolder();
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, "expect scene GamePlay\nuntil active \"Success Dialog\" 300\nquit\n");

        var (code, _, error) = AppProcess.Run("--headless", "--scene", "GamePlay", "--autoplay", "--seed", "1", "--script", script, "--data-dir", folder);

        Assert.True(code == 0, error);
        var ints = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "store.json"))).RootElement.GetProperty("ints");
        Assert.Equal(1, ints.GetProperty("MS").GetInt32());
    }

    // --log-level sets what reaches the console and game.log.
    [Theory]
    [InlineData("Warning", false)]
    [InlineData("Information", true)]
    public void Log_level_sets_which_lines_are_written(string level, bool infoExpected)
    {
        var folder = AppProcess.NewDataFolder();

        var (code, output, error) = AppProcess.Run("--headless", "--frames", "5", "--log-level", level, "--data-dir", folder);

        Assert.True(code == 0, error);
        var log = File.ReadAllText(Path.Combine(folder, "game.log"));
        Assert.Equal(infoExpected, output.Contains("[info]", StringComparison.Ordinal));
        Assert.Equal(infoExpected, log.Contains("[info]", StringComparison.Ordinal));
    }
}
