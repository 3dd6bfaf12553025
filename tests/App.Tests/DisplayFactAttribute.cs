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

    /// <summary>The test sends real X input with xdotool on a display of its own; skipped, with the reason, without xdotool or Xvfb.</summary>
    public bool NeedsXdotool
    {
        get => field;
        set
        {
            field = value;
            if (value && Skip is null && !(Tools.OnPath("xdotool") && PrivateDisplay.IsAvailable))
            {
                Skip = "xdotool or Xvfb is not installed (apt-get install xdotool xvfb): no real X input can be sent.";
            }
        }
    }

    /// <summary>The test reads the X clipboard with xclip; skipped, with the reason, without it.</summary>
    public bool NeedsXclip
    {
        get => field;
        set
        {
            field = value;
            if (value && Skip is null && !Tools.OnPath("xclip"))
            {
                Skip = "xclip is not installed (apt-get install xclip): the X clipboard cannot be read.";
            }
        }
    }
}
