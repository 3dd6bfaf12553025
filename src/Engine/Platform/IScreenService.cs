namespace FrontlineDelta.Engine.Platform;

/// <summary>The window's size and display modes, as an options menu changes them. Every backend registers one as a host service; the headless one only records what is asked.</summary>
public interface IScreenService
{
    int Width { get; }

    int Height { get; }

    /// <summary>Sizes the player can pick: the monitor's own size and the common sizes that fit in it, largest first.</summary>
    IReadOnlyList<ScreenResolution> Resolutions { get; }

    /// <summary>Borderless full screen over the monitor.</summary>
    bool FullScreen { get; set; }

    /// <summary>A window without a title bar or frame, at the windowed size; full screen covers it.</summary>
    bool Borderless { get; set; }

    bool VSync { get; set; }

    /// <summary>Frames per second to cap at; 0 means no cap.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Drop the frame rate and pause audio while the window has no focus.</summary>
    bool ThrottleWhenUnfocused { get; set; }

    bool IsFocused { get; }

    void SetResolution(int width, int height, bool fullScreen);
}
