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
}
