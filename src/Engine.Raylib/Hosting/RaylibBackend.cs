using System.Diagnostics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Raylib.Input;
using FrontlineDelta.Engine.Raylib.Rendering;
using FrontlineDelta.Engine.Raylib.Screen;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// Runs a host in a resizable raylib window: polls the devices at the start of each frame,
/// draws the world and the user interface at its end, and serves the screen and audio. Every
/// call must come from the thread that created the host, which is the window's thread.
/// </summary>
public sealed partial class RaylibBackend : IHostBackend
{
    private const double MaxFrameSeconds = 0.25;
    private readonly RaylibBackendOptions _options;
    private readonly InputPoller _input = new();
    private readonly Stopwatch _clock = new();
    private WorldRenderer? _world;
    private GameHost? _host;
    private bool _windowOpen;
    private long _framesDrawn;

    /// <summary>Checks for a display at once, so a missing one fails before the host is built.</summary>
    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        _options = options ?? new RaylibBackendOptions();
        if (DisplayProbe.UnavailableReason is { } reason)
        {
            throw new DisplayUnavailableException(reason);
        }
    }

    /// <summary>
    /// Starts loading the window's libraries and compiling the frame path and the given game assemblies on pool
    /// threads, once per process. Call it as soon as a window is likely (see <see cref="EarlyWindow"/>).
    /// </summary>
    public static void BeginWarmup(params System.Reflection.Assembly[] gameAssemblies) => _ = StartupWarmup.Start(gameAssemblies);

    public bool CloseRequested { get; private set; }

    public RaylibScreen? Screen { get; private set; }

    public long FramesDrawn => _framesDrawn;

    /// <summary>What the window holds now on the GPU and sound device side (see <see cref="WindowResources"/>).</summary>
    public WindowResources Resources => new(_scene?.MeshCount ?? 0, _world?.Static.MeshCount ?? 0, _ui?.Textures.Count ?? 0, _audio?.SoundCount ?? 0);

    /// <summary>Draws extra 3D content after the scene's own, inside the 3D pass (tools and benchmarks).</summary>
    internal Action<GameHost, WorldRenderer>? DrawExtraWorld { get; set; }

    internal WorldRenderer World => _world ?? throw new InvalidOperationException("The window is not open yet.");

    public void Initialize(GameHost host)
    {
        _host = host;
        var startup = Stopwatch.StartNew();
        _ = StartupWarmup.Start([]);
        // The glyphs rasterise on pool threads while the window opens, which takes over 100 ms in software GL.
        BeginPreparingFaces();
        try
        {
            OpenWindow(host.Application.Settings.WindowTitle);
        }
        catch
        {
            _faces?.Discard();
            throw;
        }

        _windowOpen = true;
        StartupTrace.Mark("window adopted");
        InitializeAudio(host);
        Rl.SetExitKey(KeyboardKey.Null);
        Screen = new RaylibScreen(_options.TargetFrameRate, _options.VSync, _options.ThrottleWhenUnfocused);
        Screen.ThrottleChanged += OnThrottleChanged;
        host.AddService<IScreenService>(Screen);
        host.AddService(Screen);
        host.AddService<IScreenCapture>(this);
        if (_options.Fullscreen)
        {
            Screen.FullScreen = true;
        }

        var windowMs = startup.Elapsed.TotalMilliseconds;
        _world = new WorldRenderer();
        InitializeUi(host);
        StartupTrace.Mark("interface and fonts");
        host.Log.Info($"Window {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()} open, renderer {Rlgl.GetVersion()}.");
        host.Log.Debug($"Start-up: window {windowMs:F0} ms, {startup.Elapsed.TotalMilliseconds:F0} ms with renderer and fonts (the sound device opens meanwhile).");
        _clock.Start();
    }

    public double BeginFrame(GameHost host)
    {
        if (_framesDrawn == 0)
        {
            StartupTrace.Mark("first frame begins");
        }

        if (Rl.WindowShouldClose())
        {
            CloseRequested = true;
        }

        _input.Poll(host.Input);
        Screen?.Update(_input.PointerActive);
        ApplyQuality(host);
        UpdateRenderSettings(host);
        UpdateAudio();
        UpdateUiScreen(host);
        CompleteFontsAfterFirstFrame();
        var elapsed = _clock.Elapsed.TotalSeconds;
        _clock.Restart();
        return Math.Clamp(elapsed, 0d, MaxFrameSeconds);
    }

    /// <summary>Set to have the next drawn frame's raylib draws written into it (the frame-cost harness).</summary>
    internal DrawRecording? RecordNextFrame { get; set; }

    public void Render(GameHost host)
    {
        // No clear here: the first camera's sky or background clears, and a scene without cameras clears itself.
        var recording = RecordNextFrame;
        RecordNextFrame = null;
        SetRecording(recording);
        Rl.BeginDrawing();
        DrawWorld(host);
        DrawUi(host);
        if (recording is not null)
        {
            SetRecording(null);
        }

        CaptureIfDue(host);
        var rawF12 = Rl.IsKeyPressed(KeyboardKey.F12);
        var beforeEnd = DateTime.UtcNow;
        Rl.EndDrawing();
        if (_framesDrawn == 0)
        {
            StartupTrace.Mark("first frame drawn");
        }

        if (rawF12)
        {
            RemoveRaylibsOwnScreenshot(host, beforeEnd);
        }

        _framesDrawn++;
        if (_framesDrawn == 1)
        {
            // Only when asked for: reading the process's start time loads the process library.
            if (host.Log.IsEnabled(LogLevel.Debug))
            {
                host.Log.Debug($"First frame drawn {_clock.Elapsed.TotalMilliseconds:F0} ms into its frame, {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the process started.");
            }

            if (_options.ExitAfterFirstFrame)
            {
                // For start-up timed from outside: the moment the first frame is on screen, before shutting down.
                using var stdout = Console.OpenStandardOutput();
                stdout.Write("first frame drawn\n"u8);
            }
            else
            {
                // The first frame is on screen: now the sound device, which no frame waits for unless a sound asks for it,
                // and the window's icon (a few ms of the window system's), which no first frame needs.
                BeginOpeningAudio();
                WindowIcon.Apply();
            }
        }

        if (_options.ExitAfterFirstFrame)
        {
            CloseRequested = true;
        }
    }

    private void SetRecording(DrawRecording? recording)
    {
        if (recording is null && World.Recording is null)
        {
            return;
        }

        World.Recording = recording;
        if (_ui is not null)
        {
            _ui.Recording = recording;
        }
    }

    public void Dispose()
    {
        if (!_windowOpen)
        {
            return;
        }

        _input.WindowClosing();
        DisposeUi();
        DisposeAudio();
        DisposeWorld();
        Rl.CloseWindow();
        _windowOpen = false;
        StartupTrace.Mark("window closed");
    }

    private void OpenWindow(string title)
    {
        var width = Math.Max(320, _options.Width);
        var height = Math.Max(240, _options.Height);
        if (EarlyWindow.TryAdopt(title, width, height, _options.VSync))
        {
            return;
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | (_options.VSync ? ConfigFlags.VSyncHint : 0) | (_options.Multisample ? ConfigFlags.Msaa4xHint : 0));
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
        {
            throw new DisplayUnavailableException("The window could not be opened. Run with --headless to play without one.");
        }
    }

    private void OnThrottleChanged(bool throttled)
    {
        _host?.Log.Debug(throttled ? "Window lost focus: audio paused, frame rate capped." : "Window in use again: audio and frame rate back.");
        SetAudioPaused(throttled);
    }

    private static bool IsPressed(InputState input, KeyCode key) => input.GetWindowKeyDown(key);
}
