using FrontlineDelta.Engine.Raylib.Hosting;

namespace FrontlineDelta.Engine.Raylib.Tests.Support;

/// <summary>A fact that needs a real window: skipped, with the reason, when there is no display (run under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayProbe.IsDisplayAvailable())
        {
            Skip = "No display: run under xvfb-run to open windows.";
        }
    }
}
