using FrontlineDelta.Engine.Platform;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Screen;

/// <summary>The window's screen services over raylib; every call comes from the window's thread.</summary>
public sealed class RaylibScreen : IScreenService
{
    private const int UnfocusedFrameRate = 15;
    private int _targetFrameRate;
    private bool _vSync;
    private bool _throttled;
    private IReadOnlyList<ScreenResolution>? _resolutions;
    private readonly UnfocusedThrottle _throttle = new();

    internal RaylibScreen(int targetFrameRate, bool vSync, bool throttleWhenUnfocused)
    {
        _targetFrameRate = Math.Max(0, targetFrameRate);
        _vSync = vSync;
        ThrottleWhenUnfocused = throttleWhenUnfocused;
        Rl.SetTargetFPS(_targetFrameRate);
    }

    public int Width => Rl.GetScreenWidth();

    public int Height => Rl.GetScreenHeight();

    /// <summary>The sizes offered for the monitor the window is on, listed when first asked for (not before the first frame).</summary>
    public IReadOnlyList<ScreenResolution> Resolutions => _resolutions ??= ListResolutions();

    public bool FullScreen
    {
        get => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != FullScreen)
            {
                Rl.ToggleBorderlessWindowed();
            }
        }
    }

    public bool Borderless
    {
        get => Rl.IsWindowState(ConfigFlags.UndecoratedWindow);
        set
        {
            if (value)
            {
                Rl.SetWindowState(ConfigFlags.UndecoratedWindow);
            }
            else
            {
                Rl.ClearWindowState(ConfigFlags.UndecoratedWindow);
            }
        }
    }

    public bool VSync
    {
        get => _vSync;
        set
        {
            _vSync = value;
            if (value)
            {
                Rl.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Rl.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = Math.Max(0, value);
            if (!_throttled)
            {
                Rl.SetTargetFPS(_targetFrameRate);
            }
        }
    }

    public bool ThrottleWhenUnfocused { get; set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>Raised when focus throttling starts (true) or ends (false), so audio can pause.</summary>
    internal event Action<bool>? ThrottleChanged;

    private static IReadOnlyList<ScreenResolution> ListResolutions()
    {
        var monitor = Rl.GetCurrentMonitor();
        return ResolutionList.For(Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        if (FullScreen && !fullScreen)
        {
            Rl.ToggleBorderlessWindowed();
        }

        if (!fullScreen)
        {
            Rl.SetWindowSize(width, height);
        }
        else
        {
            FullScreen = true;
        }
    }

    /// <summary>Polls focus once a frame (some servers send no focus events), after the input poll.</summary>
    /// <param name="pointerInput">The pointer did something in the window since the last poll.</param>
    internal void Update(bool pointerInput)
    {
        IsFocused = Rl.IsWindowFocused();
        var throttle = _throttle.Next(ThrottleWhenUnfocused, IsFocused, pointerInput, Rl.GetTime());
        if (throttle == _throttled)
        {
            return;
        }

        _throttled = throttle;
        Rl.SetTargetFPS(throttle ? UnfocusedFrameRate : _targetFrameRate);
        ThrottleChanged?.Invoke(throttle);
    }
}
