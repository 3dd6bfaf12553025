namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>How the window opens and what the run captures; the command line fills it.</summary>
public sealed record RaylibBackendOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Borderless full screen over the monitor (exclusive full screen misbehaves on some X servers).</summary>
    public bool Fullscreen { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>4x multisampling; fixed once the window is open, so the saved antialiasing option decides it at start.</summary>
    public bool Multisample { get; init; }

    /// <summary>Frames per second to cap at; 0 leaves it to vertical sync.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Save a PNG of the screen here once <see cref="ScreenshotAtSeconds"/> of real time have passed, then close.</summary>
    public string? ScreenshotPath { get; init; }

    public float ScreenshotAtSeconds { get; init; } = 1f;

    /// <summary>Close as soon as one frame has been drawn (start-up timing).</summary>
    public bool ExitAfterFirstFrame { get; init; }

    /// <summary>Pause audio and drop to a low frame rate while the window is not focused.</summary>
    public bool ThrottleWhenUnfocused { get; init; } = true;
}
