using Xunit;

namespace FrontlineDelta.Testing;

/// <summary>A fact that opens a window, on a display of its own: skipped, with the reason, when none can be started.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = PrivateDisplay.MissingReason;

    /// <summary>The test also sends real X input with xdotool; skipped, with the reason, without it.</summary>
    public bool NeedsXdotool
    {
        get => field;
        set
        {
            field = value;
            if (value && Skip is null && !Tools.OnPath("xdotool"))
            {
                Skip = "xdotool is not installed (apt-get install xdotool): no real X input can be sent.";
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
