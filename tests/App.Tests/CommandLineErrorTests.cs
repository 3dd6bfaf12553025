using System.Diagnostics;
using FrontlineDelta.Testing;

namespace FrontlineDelta.App.Tests;

/// <summary>
/// Every command line a person gets wrong ends at once with exit code 2 and one line in the player's words (then the
/// pointer to --help): never a .NET type name, a stack trace, the same line twice, or a run that never ends.
/// </summary>
public class CommandLineErrorTests
{
    private const string HelpPointer = "Run with --help to see every option.";

    // In the arguments: EMPTY is an empty argument, {dir} a fresh folder holding the fixtures made below.
    // Each was a type name, a doubled line, a crash, a wrong exit code, a hang, or a mistake taken in silence.
    [Theory]
    [InlineData("--headless --log-level Loud", "--log-level takes Debug, Information, Warning or Error (got 'Loud').")]
    [InlineData("--headless --log-level 99", "--log-level takes Debug, Information, Warning or Error (got '99').")]
    [InlineData("--headless --log-level -5", "--log-level takes Debug, Information, Warning or Error (got '-5').")]
    [InlineData("--at abc --screenshot {dir}/shot.png", "--at takes a number of seconds from 0 to 3600 (got 'abc').")]
    [InlineData("--at -1 --screenshot {dir}/shot.png", "--at takes a number of seconds from 0 to 3600 (got '-1').")]
    [InlineData("--at NaN --screenshot {dir}/shot.png", "--at takes a number of seconds from 0 to 3600 (got 'NaN').")]
    [InlineData("--at Infinity --screenshot {dir}/shot.png", "--at takes a number of seconds from 0 to 3600 (got 'Infinity').")]
    [InlineData("--at 1e30 --screenshot {dir}/shot.png", "--at takes a number of seconds from 0 to 3600 (got '1e30').")]
    [InlineData("--headless --at 2 --frames 1", "--at says when --screenshot is taken: give --screenshot FILE with it.")]
    [InlineData("--headless --frames lots", "--frames takes a whole number from 0 to 2147483647 (got 'lots').")]
    [InlineData("--headless --resolution 10x10", "--resolution takes WIDTHxHEIGHT from 320x200 to 16384x16384, for example 1280x720 (got '10x10').")]
    [InlineData("--screenshot EMPTY", "--screenshot takes a file; an empty name is not one.")]
    [InlineData("--screenshot {dir}/shot.bmp", "--screenshot takes a file name ending in .png or .jpg (got '{dir}/shot.bmp').")]
    [InlineData("--screenshot {dir}/shot", "--screenshot takes a file name ending in .png or .jpg (got '{dir}/shot').")]
    [InlineData("--headless --script EMPTY", "--script takes a file; an empty name is not one.")]
    [InlineData("--headless --script {dir}/wait.txt", "Script {dir}/wait.txt: line 1: wait 1e30: 1e30 seconds is longer than a script may wait (3600 seconds, an hour).")]
    [InlineData("--headless --script {dir}/hold.txt", "Script {dir}/hold.txt: line 1: hold W 1e30: 1e30 seconds is longer than a script may wait (3600 seconds, an hour).")]
    [InlineData("--headless --script {dir}/fifo", "Script {dir}/fifo: the file is empty (or it is not a plain file: a pipe or a device).")]
    [InlineData("--headless --script {dir}/zero", "Script {dir}/zero: the file is empty (or it is not a plain file: a pipe or a device).")]
    [InlineData("--headless --script {dir}/huge.txt", "Script {dir}/huge.txt: it is larger than 1 MiB.")]
    [InlineData("--headless --script {dir}/none.txt", "Script {dir}/none.txt: there is no such file.")]
    [InlineData("--headless --frames 1 --data-dir {dir}/loop", "--data-dir: '{dir}/loop' is a link to '{dir}/loop', which leads to no folder, so it can't be used.")]
    [InlineData("--headless --frames 1 --data-dir {dir}/dangling", "--data-dir: '{dir}/dangling' is a link to '{dir}/gone', which leads to no folder, so it can't be used.")]
    [InlineData("--headless --frames 1 --data-dir {dir}/file", "--data-dir: '{dir}/file' is a file, not a folder, so it can't be used.")]
    [InlineData("--headless --frames 1 --data-dir {dir}/caf\\351", "--data-dir: the folder's name is not valid UTF-8 text; rename the folder or choose another one.")]
    [InlineData("store set", "Required argument missing for command: 'set'.")]
    [InlineData("store set MS abc", "'abc' is not a whole number; for a decimal or a text give --type float or --type string.")]
    [InlineData("store set MS abc --type float", "'abc' is not a number; for a text give --type string.")]
    [InlineData("store set MS 1 --type bogus", "--type takes int, float or string (got 'bogus').")]
    [InlineData("store set EMPTY 5", "store set: the key is empty; give the entry's key, for example MS.")]
    [InlineData("store dump --data-dir {dir}/missing", "--data-dir: there is no folder '{dir}/missing'.")]
    public void A_bad_command_line_says_what_is_wrong_in_one_line(string commandLine, string expected)
    {
        var dir = Fixtures();
        string[] args = [.. commandLine.Split(' ').Select(a => a == "EMPTY" ? "" : a.Replace("{dir}", dir, StringComparison.Ordinal))];
        if (!commandLine.Contains("--data-dir", StringComparison.Ordinal))
        {
            args = [.. args, "--data-dir", dir];
        }

        var (code, output, error) = Run(args);

        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l != HelpPointer).ToArray();
        Assert.True(code == 2, $"exit {code}\n{output}\n{error}");
        Assert.Equal([expected.Replace("{dir}", dir, StringComparison.Ordinal)], lines);
        Assert.DoesNotMatch(@"System\.|FrontlineDelta\.|Exception|   at ", output + error);
    }

    // Help named .NET types ("<System.Single>") instead of what goes there, and left the exit codes to the README.
    [Fact]
    public void Help_names_what_each_option_takes_and_every_exit_code()
    {
        var (code, output, _) = Run(["--help"]);

        Assert.Equal(0, code);
        foreach (var placeholder in (string[])["--data-dir <DIR>", "--frames <N>", "--at <SECONDS>", "--resolution <WxH>", "--log-level <LEVEL>"])
        {
            Assert.Contains(placeholder, output, StringComparison.Ordinal);
        }

        Assert.Matches(@"Exit codes:\s+0  done\s+1 [^\n]+\s+2 [^\n]+\s+3 [^\n]+\s+4 [^\n]+\s+5 [^\n]+\s+6 ", output);
    }

    /// <summary>
    /// Runs the game with no display (a usage error must come before any window) through the shell, so that a
    /// "\351" in an argument reaches the game as that raw byte, which is not UTF-8, as a folder's name on disk can be.
    /// </summary>
    private static (int ExitCode, string Output, string Error) Run(string[] args)
    {
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("exec dotnet \"$@\"");
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FrontlineDelta.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (args.Any(a => a.Contains("\\351", StringComparison.Ordinal)))
        {
            start.ArgumentList[1] = "for a; do set -- \"$@\" \"$(printf '%b' \"$a\")\"; shift; done; exec dotnet \"$@\"";
        }

        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit: {string.Join(' ', args)}");
        }

        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>A fresh folder with the files people point the game at by mistake.</summary>
    private static string Fixtures()
    {
        var dir = AppProcess.NewDataFolder();
        File.WriteAllText(Path.Combine(dir, "wait.txt"), "wait 1e30\n");
        File.WriteAllText(Path.Combine(dir, "hold.txt"), "hold W 1e30\n");
        File.WriteAllText(Path.Combine(dir, "file"), "not a folder");
        File.CreateSymbolicLink(Path.Combine(dir, "loop"), Path.Combine(dir, "loop"));
        File.CreateSymbolicLink(Path.Combine(dir, "dangling"), Path.Combine(dir, "gone"));
        File.CreateSymbolicLink(Path.Combine(dir, "zero"), "/dev/zero");
        SpecialFiles.MakeHuge(Path.Combine(dir, "huge.txt"), 3L * 1024 * 1024 * 1024);
        SpecialFiles.MakeFifo(Path.Combine(dir, "fifo"));
        return dir;
    }
}
