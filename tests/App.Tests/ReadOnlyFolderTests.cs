using System.Diagnostics;

namespace FrontlineDelta.App.Tests;

/// <summary>A data folder on a disk mounted read-only (a small tmpfs, when this test may mount one).</summary>
public class ReadOnlyFolderTests
{
    internal static bool Mount(params string[] args)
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

/// <summary>Folders that take no new file although their lock file opens for writing: the game must refuse before play.</summary>
public class UnwritableFolderTests
{
    // Both started, let a level be played, and only then failed to save (exit 6).
    [RootTheory]
    [InlineData("immutable")]
    [InlineData("another user's")]
    public void A_folder_that_takes_no_new_file_is_called_read_only_before_play(string kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "frontline-unwritable-" + Guid.NewGuid().ToString("N"))).FullName;
        File.WriteAllText(Path.Combine(folder, "store.json"), "{\"ints\": {\"MS\": 3}}");
        File.WriteAllText(Path.Combine(folder, "store.lock"), "");
        File.SetUnixFileMode(Path.Combine(folder, "store.lock"), (UnixFileMode)0b110_110_110);
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        try
        {
            string[] prefix = kind == "immutable" ? [] : ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"];
            if (kind == "immutable" && !Run("chattr", "+i", folder))
            {
                return; // a file system without the flag: the other case still runs
            }

            foreach (var args in new[] { new[] { "--headless", "--frames", "1" }, ["store", "set", "MS", "5"] })
            {
                var (code, error) = RunGame(prefix, [.. args, "--data-dir", folder]);

                Assert.True(code == 5, $"exit {code}: {error}");
                Assert.Contains("read-only", error, StringComparison.Ordinal);
            }
        }
        finally
        {
            Run("chattr", "-i", folder);
            Directory.Delete(folder, recursive: true);
        }
    }

    // A save that fails at the end (the data file, or its last good copy, may not be replaced) used to end with the
    // system's message; it is said as the in-game notice says it, and the log keeps the system's words.
    [RootTheory]
    [InlineData("store.json")]
    [InlineData("store.json.bak")]
    public void A_final_save_that_may_not_replace_its_files_ends_in_the_players_words(string immutable)
    {
        var folder = AppProcess.NewDataFolder();
        Assert.Equal(0, AppProcess.Run("store", "set", "MS", "1", "--data-dir", folder).ExitCode);
        Assert.Equal(0, AppProcess.Run("store", "set", "MS", "2", "--data-dir", folder).ExitCode);
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, """
            until active "Language English" 20
            click "Language English"
            until active "Save Notice" 120
            quit
            """);
        Assert.True(Run("chattr", "+i", Path.Combine(folder, immutable)), "chattr +i failed");
        try
        {
            var (code, _, error) = AppProcess.Run("--headless", "--script", script, "--data-dir", folder);

            Assert.True(code == 6, $"exit {code}: {error}");
            Assert.Equal(
                $"Progress could not be saved to '{folder}' when the game ended: the game may not write to its data folder. Check the folder's rights, or start the game with another folder.",
                FullDiskTests.LastLine(error));
            Assert.Contains("Access to the path", File.ReadAllText(Path.Combine(folder, "game.log")), StringComparison.Ordinal);
        }
        finally
        {
            Run("chattr", "-i", Path.Combine(folder, immutable));
        }
    }

    private static bool Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        return process.WaitForExit(TimeSpan.FromSeconds(10)) && process.ExitCode == 0;
    }

    private static (int ExitCode, string Error) RunGame(string[] prefix, string[] args)
    {
        var start = new ProcessStartInfo(prefix.Length > 0 ? prefix[0] : "dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in prefix.Skip(1).Concat(prefix.Length > 0 ? ["dotnet"] : []))
        {
            start.ArgumentList.Add(arg);
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FrontlineDelta.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["HOME"] = Path.GetTempPath();
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit: {string.Join(' ', args)}");
        }

        return (process.ExitCode, error.Result);
    }
}

/// <summary>A theory that changes file flags or runs the game as another user, which needs root on Linux.</summary>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !Tools.OnPath("setpriv") || !Tools.OnPath("chattr"))
        {
            Skip = "Needs root on Linux, with setpriv and chattr.";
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
