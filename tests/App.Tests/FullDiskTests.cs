using System.Text.Json;

namespace FrontlineDelta.App.Tests;

public class FullDiskTests
{
    // A full disk used to abort the game (a log write threw from the store's writer), and a failed final save still
    // ended with exit 0. Here the data folder is a small disk filled to the brim, and the log is /dev/full.
    [MountFact]
    public void On_a_disk_that_refuses_writes_the_game_plays_on_shows_the_notice_and_ends_non_zero()
    {
        var folder = Path.Combine(AppProcess.NewDataFolder(), "disk");
        Directory.CreateDirectory(folder);
        if (!ReadOnlyFolderTests.Mount("-t", "tmpfs", "-o", "size=256k", "tmpfs", folder))
        {
            return; // root without the right to mount: the store's own full-disk tests still run
        }

        try
        {
            PlayOnAFullDisk(folder);
        }
        finally
        {
            var start = new System.Diagnostics.ProcessStartInfo("umount") { UseShellExecute = false };
            start.ArgumentList.Add(folder);
            using var umount = System.Diagnostics.Process.Start(start)!;
            umount.WaitForExit(TimeSpan.FromSeconds(10));
        }
    }

    private static void PlayOnAFullDisk(string folder)
    {
        File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"overlay\": false}");
        Assert.Equal(0, AppProcess.Run("store", "set", "MS", "1", "--data-dir", folder).ExitCode);
        var before = File.ReadAllText(Path.Combine(folder, "store.json"));
        Fill(folder);
        if (File.Exists("/dev/full"))
        {
            File.Delete(Path.Combine(folder, "game.log"));
            File.CreateSymbolicLink(Path.Combine(folder, "game.log"), "/dev/full");
        }

        var script = Path.Combine(folder, "..", "play.txt");
        // The notice waits on the store's writer thread, which a busy machine may not run for a while: a headless
        // second is a handful of milliseconds, so the bound is generous.
        File.WriteAllText(script, """
            until active "Language English" 20
            click "Language English"
            until active "Save Notice" 120
            expect text-contains "Save Notice Text" "Progress can't be saved: the disk is full. Free some space on it."
            expect store Language English
            quit
            """);

        var (code, output, error) = AppProcess.Run("--headless", "--script", script, "--data-dir", folder);

        Assert.True(code == 6, $"exit {code}\n{output}\n{error}");
        // A failed check would end in 1, but the failed final save's 6 comes first.
        Assert.DoesNotContain("Script failed", output + error, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
        // The last line used to end in the system's message, with the save's temp file in it.
        Assert.Equal($"Progress could not be saved to '{folder}' when the game ended: the disk is full. Free some space on it.", LastLine(error));
        Assert.Equal(before, File.ReadAllText(Path.Combine(folder, "store.json")));

        // With the log on another disk, the system's words are kept there.
        var log = Path.Combine(folder, "..", "elsewhere.log");
        File.Delete(Path.Combine(folder, "game.log"));
        File.CreateSymbolicLink(Path.Combine(folder, "game.log"), log);
        var again = AppProcess.Run("--headless", "--script", script, "--data-dir", folder);
        Assert.True(again.ExitCode == 6, $"exit {again.ExitCode}\n{again.Error}");
        Assert.DoesNotContain(".tmp", LastLine(again.Error), StringComparison.Ordinal);
        Assert.Contains("store.json.tmp", File.ReadAllText(log), StringComparison.Ordinal);

        var set = AppProcess.Run("store", "set", "MS", "5", "--data-dir", folder);
        Assert.Equal(6, set.ExitCode);
        Assert.StartsWith("Nothing was changed on disk", set.Error, StringComparison.Ordinal);
        Assert.Single(set.Error.Trim().Split('\n'));
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "store.json"))).RootElement.GetProperty("ints").GetProperty("MS").GetInt32());
    }

    internal static string LastLine(string text) => text.TrimEnd().Split('\n')[^1].TrimEnd('\r');

    /// <summary>Writes a file until the disk takes no more.</summary>
    internal static void Fill(string folder)
    {
        using var filler = File.Create(Path.Combine(folder, "filler"));
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }
}
