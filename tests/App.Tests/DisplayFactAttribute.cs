using FrontlineDelta.Engine.Raylib.Hosting;

namespace FrontlineDelta.App.Tests;

/// <summary>A fact that opens the game's window: skipped, with the reason, when there is no display (run under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayProbe.IsDisplayAvailable())
        {
            Skip = "No display: run under xvfb-run to open the game's window.";
        }
    }

    /// <summary>The test sends real X input with xdotool; it is skipped, with the reason, when xdotool is not installed.</summary>
    public bool NeedsXdotool
    {
        get => field;
        set
        {
            field = value;
            if (value && Skip is null && !HasXdotool())
            {
                Skip = "xdotool is not installed (apt-get install xdotool): no real X input can be sent.";
            }
        }
    }

    private static bool HasXdotool() =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool"))) == true;
}
