namespace FrontlineDelta.App;

/// <summary>What the command line asked for this run; display values override the stored options without saving them.</summary>
internal sealed record LaunchOptions
{
    public string? DataFolder { get; init; }

    public bool Headless { get; init; }

    /// <summary>Run this many frames and exit; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    public bool Windowed { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Window or screen size in pixels, from "--resolution WxH".</summary>
    public (int Width, int Height)? Resolution { get; init; }

    public string? Scene { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The seed of every mission of this run; null draws a fresh one for each play.</summary>
    public int? Seed { get; init; }

    /// <summary>Save a picture of the screen here at <see cref="ScreenshotAtSeconds"/> and exit.</summary>
    public string? ScreenshotPath { get; init; }

    public float ScreenshotAtSeconds { get; init; } = 1f;

    public string? ScriptPath { get; init; }

    public bool ExitAfterFirstFrame { get; init; }

    /// <summary>Write the session to this file as it is played (see docs/replay.md).</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this recording back instead of the devices.</summary>
    public string? ReplayPath { get; init; }
}
