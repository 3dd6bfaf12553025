using System.Diagnostics;

namespace FrontlineDelta.App.Tests;

/// <summary>
/// A virtual X display of its own (Xvfb), for tests that send real X input: on the shared display another test's game
/// may hold the pointer grab (mouse look in a mission) and swallow the clicks. Several test runs share this machine,
/// so the display number is picked at random from a high range, and a server that cannot take it is replaced.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    private PrivateDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, for example ":731".</summary>
    public string Name { get; }

    public static bool IsAvailable => Tools.OnPath("Xvfb");

    /// <summary>Starts a server and waits (bounded) until it answers; up to five display numbers are tried.</summary>
    public static PrivateDisplay Start(int width, int height)
    {
        for (var attempt = 1; ; attempt++)
        {
            var display = StartOn($":{Random.Shared.Next(300, 3000)}", width, height);
            if (display.WaitUntilItAnswers() || attempt == 5)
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

    private static PrivateDisplay StartOn(string name, int width, int height)
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // -noreset: the server would otherwise reset, refusing connections for a moment, whenever its last client leaves.
        foreach (var arg in new[] { name, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start)!;
        _ = server.StandardOutput.ReadToEndAsync();
        _ = server.StandardError.ReadToEndAsync();
        return new PrivateDisplay(server, name);
    }

    /// <summary>Whether a client can talk to this server (xdotool asks it where the pointer is) within ten seconds.</summary>
    private bool WaitUntilItAnswers()
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < deadline && !_server.HasExited)
        {
            if (Answers())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    private bool Answers()
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("getmouselocation");
        start.Environment["DISPLAY"] = Name;
        using var probe = Process.Start(start)!;
        _ = probe.StandardOutput.ReadToEndAsync();
        _ = probe.StandardError.ReadToEndAsync();
        if (!probe.WaitForExit(TimeSpan.FromSeconds(5)))
        {
            probe.Kill();
            return false;
        }

        return probe.ExitCode == 0 && !_server.HasExited;
    }
}
