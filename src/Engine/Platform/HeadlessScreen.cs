using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Platform;

/// <summary>
/// The screen of a headless host: no window, only the state an options menu sets, on a pretend monitor.
/// A new size reaches the renderer's and the user interface's screen sizes at once, as a resized window's
/// would, so layouts and tests see what a player would.
/// </summary>
public sealed class HeadlessScreen : IScreenService
{
    private readonly GameHost _host;
    private int _targetFrameRate = 60;
    private int _windowedWidth = 1280;
    private int _windowedHeight = 720;

    public HeadlessScreen(GameHost host, int monitorWidth = 1920, int monitorHeight = 1080)
    {
        _host = host;
        MonitorWidth = Math.Max(1, monitorWidth);
        MonitorHeight = Math.Max(1, monitorHeight);
        Resolutions = ResolutionList.For(MonitorWidth, MonitorHeight);
    }

    public int MonitorWidth { get; }

    public int MonitorHeight { get; }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public IReadOnlyList<ScreenResolution> Resolutions { get; }

    public bool FullScreen
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    public bool Borderless { get; set; }

    public bool VSync { get; set; } = true;

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = Math.Max(0, value);
    }

    public bool ThrottleWhenUnfocused { get; set; } = true;

    /// <summary>True unless a test takes the focus away, as switching to another window would.</summary>
    public bool IsFocused { get; set; } = true;

    /// <summary>Sizes that are not positive are ignored, as a window could not take them.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        _windowedWidth = width;
        _windowedHeight = height;
        FullScreen = fullScreen;
    }

    // Full screen covers the monitor whatever the windowed size, as the borderless window does.
    private void Apply()
    {
        (Width, Height) = FullScreen ? (MonitorWidth, MonitorHeight) : (_windowedWidth, _windowedHeight);
        RenderSettings.Of(_host).SetScreenSize(Width, Height);
        UiSystem.Of(_host).SetScreenSize(Width, Height);
    }
}
