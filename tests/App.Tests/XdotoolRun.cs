/*
 * Starts xdotool with DISPLAY set for that child process alone, and collects its output while
 * waiting for it to exit.
 */
using System.Diagnostics;

namespace FrontlineDelta.App.Tests;

/// <summary>Runs xdotool against a test's own display, bounded to ten seconds, and returns what it printed.</summary>
internal static class XdotoolRun
{
    public static string Output(PrivateDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        // Read and dropped: a full, unread error pipe would block xdotool.
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            // Killing it closes its end of the pipe, so the read below finishes with whatever was
            // printed by then.
            process.Kill();
        }

        return output.Result;
    }
}
