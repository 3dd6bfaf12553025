using FrontlineDelta.Engine.Raylib.Hosting;

namespace FrontlineDelta.Engine.Raylib.Tests.Support;

/// <summary>A theory that needs a real window; skipped, with the reason, when there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayProbe.IsDisplayAvailable())
        {
            Skip = "No display: run under xvfb-run to open windows.";
        }
    }
}
