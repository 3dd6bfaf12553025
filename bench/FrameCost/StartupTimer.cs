using System.Diagnostics;

namespace FrontlineDelta.FrameCost;

/// <summary>
/// Times whole processes: the game with --exit-after-first-frame beside a bare one-frame raylib window. Both
/// print <see cref="FirstFrameLine"/> on standard output once their first frame is swapped to the screen; the
/// clock stops when that line arrives (start-up), and again when the process has exited (start-up plus
/// shutting down, which a bigger process pays more for and no player waits on).
/// </summary>
internal static class StartupTimer
{
    public const string FirstFrameLine = "first frame drawn";

    public static StartupTime Measure(string fileName, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(fileName) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Couldn't start {fileName}.");
        var errors = process.StandardError.ReadToEndAsync();
        double? firstFrame = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (firstFrame is null && line == FirstFrameLine)
            {
                firstFrame = clock.Elapsed.TotalMilliseconds;
            }
        }

        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{fileName} did not exit within a minute.");
        }

        var exited = clock.Elapsed.TotalMilliseconds;
        errors.Wait();
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"warning: {Path.GetFileName(fileName)} exited with {process.ExitCode}");
        }

        return new StartupTime(firstFrame ?? throw new InvalidOperationException($"{Path.GetFileName(fileName)} never said \"{FirstFrameLine}\"."), exited);
    }
}

/// <summary>Milliseconds from launch to the first frame on screen, and to the process's exit.</summary>
internal readonly record struct StartupTime(double FirstFrameMs, double ExitMs);
