using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Rendering;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend
{
    // The version a fresh host starts with: the window's own start-up settings stand until an option changes.
    private int _appliedQualityVersion;

    /// <summary>
    /// Vertical sync from the quality settings: count 0 turns it off, 1 on, and 2 (every second blank) keeps
    /// it on with a frame cap at half the monitor's refresh rate; the frame-rate cap option holds it lower still. The rest is drawn from the settings each frame.
    /// </summary>
    private void ApplyQuality(GameHost host)
    {
        var quality = QualitySettings.Of(host);
        if (Screen is null || quality.Version == _appliedQualityVersion)
        {
            return;
        }

        _appliedQualityVersion = quality.Version;
        Screen.VSync = quality.VSyncCount > 0;
        var cap = _options.TargetFrameRate == 0 ? 0 : quality.FrameRateCap;
        Screen.TargetFrameRate = quality.VSyncCount == 2 ? MinCap(HalfRefreshRate(), cap) : cap;
    }

    private static int MinCap(int a, int b) => a == 0 ? b : b == 0 ? a : Math.Min(a, b);

    private static int HalfRefreshRate()
    {
        var refresh = Rl.GetMonitorRefreshRate(Rl.GetCurrentMonitor());
        // Some servers (Xvfb) report 0.
        return Math.Max(1, (refresh > 0 ? refresh : 60) / 2);
    }
}
