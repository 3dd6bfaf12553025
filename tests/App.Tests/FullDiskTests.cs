using System.Text.Json;

namespace FrontlineDelta.App.Tests;

public class FullDiskTests
{
    // A full disk used to abort the game (a log write threw from the store's writer), and a failed final save still
    // ended with exit 0. Here saves fail (a folder stands where the save's temp file goes) and the log is /dev/full.
    [Fact]
    public void On_a_disk_that_refuses_writes_the_game_plays_on_shows_the_notice_and_ends_non_zero()
    {
        var folder = AppProcess.NewDataFolder();
        Assert.Equal(0, AppProcess.Run("store", "set", "MS", "1", "--data-dir", folder).ExitCode);
        var before = File.ReadAllText(Path.Combine(folder, "store.json"));
        Directory.CreateDirectory(Path.Combine(folder, "store.json.tmp"));
        if (File.Exists("/dev/full"))
        {
            File.Delete(Path.Combine(folder, "game.log"));
            File.CreateSymbolicLink(Path.Combine(folder, "game.log"), "/dev/full");
        }

        var script = Path.Combine(folder, "..", Path.GetFileName(folder) + "-play.txt");
        File.WriteAllText(script, """
            until active "Language English" 20
            click "Language English"
            until active "Save Notice" 10
            expect store Language English
            quit
            """);

        var (code, output, error) = AppProcess.Run("--headless", "--script", script, "--data-dir", folder);

        Assert.True(code == 6, $"exit {code}\n{output}\n{error}");
        Assert.Contains("could not be saved", error, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(Path.Combine(folder, "store.json")));

        var set = AppProcess.Run("store", "set", "MS", "5", "--data-dir", folder);
        Assert.Equal(6, set.ExitCode);
        Assert.StartsWith("Nothing was changed on disk", set.Error, StringComparison.Ordinal);
        Assert.Single(set.Error.Trim().Split('\n'));
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "store.json"))).RootElement.GetProperty("ints").GetProperty("MS").GetInt32());
    }
}
