using System.Diagnostics;

namespace FrontlineDelta.App.Tests;

/// <summary>A data folder on a disk mounted read-only (a small tmpfs, when this test may mount one).</summary>
public class ReadOnlyFolderTests
{
    private static bool Mount(params string[] args)
    {
        var start = new ProcessStartInfo("mount") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var process = Process.Start(start)!;
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            return process.WaitForExit(TimeSpan.FromSeconds(10)) && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    // A read-only folder used to read as "another copy of the game is using it", and a dump needed write access.
    [MountFact]
    public void A_read_only_folder_is_called_read_only_and_still_dumps()
    {
        var folder = AppProcess.NewDataFolder();
        var disk = Path.Combine(folder, "disk");
        Directory.CreateDirectory(disk);
        if (!Mount("-t", "tmpfs", "-o", "size=1m", "tmpfs", disk))
        {
            // Root without the right to mount (an unprivileged container): the lock classification's unit test still runs.
            return;
        }

        try
        {
            Assert.Equal(0, AppProcess.Run("store", "set", "MS", "4", "--data-dir", disk).ExitCode);
            Assert.True(Mount("-o", "remount,ro", disk), "could not remount read-only");

            var dump = AppProcess.Run("store", "dump", "--data-dir", disk);
            var play = AppProcess.Run("--headless", "--frames", "1", "--data-dir", disk);
            var set = AppProcess.Run("store", "set", "MS", "5", "--data-dir", disk);

            Assert.True(dump.ExitCode == 0, dump.Error);
            Assert.Contains("\"MS\": 4", dump.Output, StringComparison.Ordinal);
            foreach (var refused in new[] { play, set })
            {
                Assert.Equal(5, refused.ExitCode);
                Assert.Contains("read-only", refused.Error, StringComparison.Ordinal);
                Assert.DoesNotContain("another copy", refused.Error, StringComparison.Ordinal);
            }
        }
        finally
        {
            Mount("-o", "remount,rw", disk);
            var start = new ProcessStartInfo("umount") { UseShellExecute = false };
            start.ArgumentList.Add(disk);
            using var umount = Process.Start(start)!;
            umount.WaitForExit(TimeSpan.FromSeconds(10));
        }
    }
}

/// <summary>A fact that mounts a small file system, which needs root on Linux; skipped, with the reason, elsewhere.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            Skip = "Mounting a read-only test disk needs root on Linux.";
        }
    }
}
