using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Engine.Timing;

namespace FrontlineDelta.Engine.Hosting;

/// <summary>
/// One running game: store, time, input, scenes, routines, systems and a backend. The systems are
/// built with the host, from its <see cref="HostParts"/>, and run in the order <see cref="SystemSlot"/> declares.
/// Each frame: input poll → systems' pre-update → starts and updates → routines → late update →
/// systems' post-late-update → deferred destruction → render → pending scene load → store commit.
/// Runs in a window or headless with the same code; tests step it frame by frame.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? s_current;

    private readonly List<IHostSystem> _systems = [];
    private readonly List<SystemSlot> _slots = [];
    private readonly Dictionary<Type, object> _services = [];
    private readonly Dictionary<Type, Func<GameHost, object>> _declared = [];
    private readonly IHostBackend _backend;
    private readonly FileLogSink? _fileLog;
    private Exception? _firstComponentException;
    private bool _started;
    private bool _shutDown;

    public GameHost(IHostBackend backend, HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        _backend = backend;
        Log = new Log { MinimumLevel = Options.LogLevel };
        if (Options.LogToConsole)
        {
            Log.AddSink(new ConsoleLogSink());
        }

        Task<KeyValueStore>? opening = null;
        if (Options.DataFolder is not null)
        {
            Directory.CreateDirectory(Options.DataFolder);
            // The lock is taken here, so a folder in use refuses before the backend opens a window;
            // the saved data loads meanwhile and is joined before anything can read or write it.
            opening = KeyValueStore.BeginOpen(Options.DataFolder, Log, Options.Clock);
            // A game's run (not a test's in-memory host) reads its language tables meanwhile too.
            LanguagePrefetch = LanguagePrefetch.Start(Localizer.DefaultFolder(Options));
            _fileLog = new FileLogSink(Path.Combine(Options.DataFolder, "game.log"));
            Log.AddSink(_fileLog);
        }

        Time = new GameTime();
        Input = new InputState(Log);
        Routines = new RoutineScheduler(Time, ReportException, Log.Error);
        Scenes = new SceneManager(this);
        ProcessState = new ProcessState(this);
        var platform = Options.Platform ?? (backend is HeadlessBackend ? new HeadlessPlatform() : new DesktopPlatform(Log, backend as IClipboard));
        Application = new ApplicationServices(Options.Settings, Options.DataFolder, platform, Log, RequestQuit);
        var parts = Options.Parts ?? EngineParts.All;
        parts.DeclareServices(_declared);
        parts.BuildSystems(this, (slot, type, system) =>
        {
            _services[type] = system;
            AddSystem(slot, system);
        });
        Scenes.SceneUnloading += scene =>
        {
            for (var i = 0; i < _systems.Count; i++)
            {
                _systems[i].SceneUnloading(scene);
            }
        };
        s_current = this;
        try
        {
            _backend.Initialize(this);
        }
        catch
        {
            // No host comes of it, so nobody else would release the folder.
            ReleaseOpening(opening);
            throw;
        }

        StartupTrace.Mark("backend initialised");
        Store = opening is null ? KeyValueStore.InMemory() : opening.GetAwaiter().GetResult();
        StartupTrace.Mark("store joined");
    }

    /// <summary>The host whose frame is running on this thread (or that was created or stepped last on it).</summary>
    public static GameHost Current => s_current ?? throw new InvalidOperationException("No game host is running on this thread.");

    public static bool HasCurrent => s_current is not null;

    public HostOptions Options { get; }

    /// <summary>The language tables being read while the window opens; null for a host without a data folder.</summary>
    internal LanguagePrefetch? LanguagePrefetch { get; }

    /// <summary>The wall clock of what runs beside the frames (<see cref="HostOptions.Clock"/>).</summary>
    public TimeProvider Clock => Options.Clock;

    /// <summary>The calendar's clock (<see cref="HostOptions.DateClock"/>).</summary>
    public TimeProvider DateClock => Options.DateClock;

    /// <summary>
    /// Sees every frame's device input and time step as the frame begins, and may replace them: a session being
    /// recorded, or a recording played back in place of the devices.
    /// </summary>
    public IFrameTap? FrameTap { get; set; }

    public Log Log { get; }

    /// <summary>Set once the backend has initialised (the saved data loads while the window opens), so backends leave it alone in <see cref="IHostBackend.Initialize"/>.</summary>
    public KeyValueStore Store { get; }

    public GameTime Time { get; }

    public InputState Input { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public ProcessState ProcessState { get; }

    public ApplicationServices Application { get; }

    public IHostBackend Backend => _backend;

    public bool IsQuitRequested { get; private set; }

    /// <summary>The process exit code a quit asked for (a failed script check sets 1); null for a normal quit.</summary>
    public int? ExitCode { get; private set; }

    public bool IsRunning => _started && !_shutDown;

    /// <summary>After <see cref="Shutdown"/>: whether everything the game saved reached the disk (true when there is no disk).</summary>
    public bool FinalSaveSucceeded { get; private set; } = true;

    /// <summary>A headless host with a fixed step of 1/60 s.</summary>
    public static GameHost CreateHeadless(HostOptions? options = null, double fixedDeltaSeconds = 1d / 60d) =>
        new(new HeadlessBackend(fixedDeltaSeconds), options);

    /// <summary>Makes this host the current one on this thread, for code that reads process-wide values between frames.</summary>
    public void MakeCurrent() => s_current = this;

    /// <summary>The systems in the order the frame runs them (see <see cref="SystemSlot"/>).</summary>
    public IReadOnlyList<IHostSystem> Systems => _systems;

    /// <summary>Adds a system made outside the host's parts (a script's runner) in its slot's place.</summary>
    public void AddSystem(SystemSlot slot, IHostSystem system)
    {
        var index = _slots.FindLastIndex(s => s <= slot) + 1;
        _slots.Insert(index, slot);
        _systems.Insert(index, system);
    }

    /// <summary>Puts <paramref name="service"/> in the place of type T: a backend's screen, or a test's stand-in.</summary>
    public void AddService<T>(T service)
        where T : class => _services[typeof(T)] = service;

    /// <summary>The service of type T, built on first use when the host's parts declare it; null when there is none.</summary>
    public T? GetService<T>()
        where T : class
    {
        if (_services.TryGetValue(typeof(T), out var service))
        {
            return (T)service;
        }

        if (!_declared.TryGetValue(typeof(T), out var build))
        {
            return null;
        }

        var built = (T)build(this);
        _services[typeof(T)] = built;
        return built;
    }

    /// <summary>The service of type T; the host's parts must declare it.</summary>
    public T Service<T>()
        where T : class =>
        GetService<T>() ?? throw new InvalidOperationException(
            $"This host has no {typeof(T).Name}: the parts it was built with (HostOptions.Parts) do not declare it.");

    /// <summary>Loads the first scene (build index 0, or the named one) at once.</summary>
    public void Start(string? sceneName = null)
    {
        if (_started)
        {
            return;
        }

        _started = true;
        s_current = this;
        if (Scenes.BuildList.Count == 0)
        {
            Scenes.Register("Empty", static _ => { });
        }

        if (sceneName is null || Scenes.LoadSceneAsync(sceneName) is null)
        {
            Scenes.LoadSceneAsync(0);
        }

        Scenes.ApplyPendingLoad();
        RethrowComponentException();
    }

    /// <summary>Runs one whole frame. Returns false once the game has quit.</summary>
    public bool RunFrame()
    {
        if (_shutDown)
        {
            return false;
        }

        if (!_started)
        {
            Start();
        }

        s_current = this;
        var realDelta = _backend.BeginFrame(this);
        if (FrameTap is { } tap)
        {
            realDelta = tap.FrameBegins(this, realDelta);
        }

        Time.BeginFrame(realDelta);
        Input.BeginFrame(Time.UnscaledDeltaTime);

        for (int i = 0, count = _systems.Count; i < count; i++)
        {
            _systems[i].PreUpdate(this);
        }

        var scene = Scenes.ActiveScene;
        scene?.RunStarts();
        scene?.RunUpdates();
        Routines.ResumeAll();
        scene?.RunLateUpdates();

        for (int i = 0, count = _systems.Count; i < count; i++)
        {
            _systems[i].PostLateUpdate(this);
        }

        scene?.ProcessDestroys();
        _backend.Render(this);
        Scenes.ApplyPendingLoad();
        Store.Commit();

        if (IsQuitRequested || _backend.CloseRequested)
        {
            Shutdown();
        }

        RethrowComponentException();
        return !_shutDown;
    }

    /// <summary>Runs frames until the game quits or the backend closes.</summary>
    public void Run()
    {
        while (RunFrame())
        {
        }
    }

    /// <summary>Quits: every component hears of it, the scene is torn down and the store is saved.</summary>
    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }

        _shutDown = true;
        s_current = this;
        Scenes.ActiveScene?.RunApplicationQuit();
        Scenes.UnloadActive();
        Routines.StopAll();
        FinalSaveSucceeded = Store.Close();
    }

    public void Dispose()
    {
        Shutdown();
        _backend.Dispose();
        if (_fileLog is not null)
        {
            Log.RemoveSink(_fileLog);
            _fileLog.Dispose();
        }

        if (s_current == this)
        {
            s_current = null;
        }
    }

    /// <summary>Logs an exception a component threw; the frame goes on.</summary>
    public void ReportException(Component component, string method, Exception exception)
    {
        Log.Error($"{component}: {method} failed: {exception}");
        if (Options.ThrowOnComponentException)
        {
            _firstComponentException ??= exception;
        }
    }

    internal void Invoke(Component component, string method, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            ReportException(component, method, ex);
        }
    }

    /// <summary>Quits at the end of this frame with a process exit code.</summary>
    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        IsQuitRequested = true;
    }

    private static void ReleaseOpening(Task<KeyValueStore>? opening)
    {
        try
        {
            opening?.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The backend's failure is the one worth reporting.
        }
    }

    private void RequestQuit() => IsQuitRequested = true;

    private void RethrowComponentException()
    {
        if (_firstComponentException is { } exception)
        {
            _firstComponentException = null;
            throw new ComponentException("A component threw during the frame.", exception);
        }
    }
}
