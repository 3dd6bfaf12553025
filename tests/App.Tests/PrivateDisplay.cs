using System.Diagnostics;

namespace FrontlineDelta.App.Tests;

/// <summary>
/// A virtual X display of its own (Xvfb on a free display number), for tests that send real X input: on the
/// shared display another test's game may hold the pointer grab (mouse look in a mission) and swallow the clicks.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    private PrivateDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, for example ":3".</summary>
    public string Name { get; }

    public static bool IsAvailable => Tools.OnPath("Xvfb");

    public static PrivateDisplay Start(int width, int height)
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        // Xvfb writes the display number it chose once it accepts clients.
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not start.");
        }

        return new PrivateDisplay(server, $":{number.Trim()}");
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
}
