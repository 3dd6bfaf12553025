using System.Diagnostics;

namespace FrontlineDelta.Testing;

/// <summary>
/// A virtual X display of its own (Xvfb), one per window test: on a shared display another test's game moves the real
/// pointer (a mission warps it to the window's centre), holds the pointer grab or takes the focus. Several test runs
/// share this machine, so the display number is picked at random from a high range, and a server that cannot take it
/// is replaced.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    private PrivateDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, for example ":731".</summary>
    public string Name { get; }

    /// <summary>Why no display of a test's own can be started here; null when one can.</summary>
    public static string? MissingReason { get; } =
        !OperatingSystem.IsLinux() ? "Window tests run on an X display of their own (Xvfb), which needs Linux."
        : !Tools.OnPath("Xvfb") ? "Xvfb is not installed (apt-get install xvfb xauth): window tests open their windows on a display of their own."
        : null;

    public static bool IsAvailable => MissingReason is null;

    /// <summary>Starts a server and waits (bounded) until it takes connections; up to five display numbers are tried.</summary>
    public static PrivateDisplay Start(int width = 1280, int height = 720)
    {
        for (var attempt = 1; ; attempt++)
        {
            var display = StartOn($":{Random.Shared.Next(300, 3000)}", width, height, out var ready);
            if (ready || attempt == 5)
            {
                return display;
            }

            display.Dispose();
        }
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }

        _server.Dispose();
    }

    private static PrivateDisplay StartOn(string name, int width, int height, out bool ready)
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // -noreset: the server would otherwise reset, refusing connections for a moment, whenever its last client leaves.
        // -displayfd 1: the server prints its display number once it takes connections (and exits if the number is taken).
        foreach (var arg in new[] { name, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset", "-displayfd", "1" })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var answer = server.StandardOutput.ReadLineAsync();
        var answered = answer.Wait(TimeSpan.FromSeconds(20));
        ready = answered && answer.Result?.Trim() == name[1..];
        if (answered)
        {
            _ = server.StandardOutput.ReadToEndAsync();
        }
        return new PrivateDisplay(server, name);
    }
}
