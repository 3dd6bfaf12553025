/*
 * Fixes a session's random draws up front, writes them with the starting state into a recording
 * header, then passes each frame through a recorder. The seeds, ads settings and start time are
 * settled on construction, so Apply and MissionDraws can be used before a host exists. Attach
 * needs the host: it starts the recorder and installs this object as the frame tap, after which
 * FrameBegins runs per frame until Finish closes the recording.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Replay;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.App.Replay;

/// <summary>A run with --record: everything the session draws at random is drawn here and written down, then every frame.</summary>
internal sealed class RecordSession : IFrameTap
{
    private readonly string _path;
    private readonly int _draws = Random.Shared.Next();
    private readonly int _adsSeed;
    private readonly bool _adsOverlay;
    private readonly byte[]? _adsFile;
    private SessionRecorder? _recorder;
    private bool _bugKeyWasDown;

    private readonly bool _keepPrevious;

    private RecordSession(string path, string dataFolder, bool headless, bool keepPrevious)
    {
        _path = path;
        _keepPrevious = keepPrevious;
        var ads = AdsSettingsFile.Load(dataFolder, Log.Silent());
        // A seed or overlay choice in the ads file wins; otherwise the seed is drawn here and the
        // overlay is on unless headless.
        _adsSeed = ads.Seed ?? Random.Shared.Next();
        _adsOverlay = ads.Overlay ?? !headless;
        var adsPath = Path.Combine(dataFolder, AdsSettingsFile.FileName);
        try
        {
            _adsFile = File.Exists(adsPath) ? BoundedFile.Read(adsPath, 64 * 1024) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Without the bytes the header carries no ads file, and the replay then writes none
            // into its folder.
            _adsFile = null;
        }
    }

    /// <summary>Where a window session is recorded when no --record names a file: the last one stays beside it.</summary>
    public static string LastSessionPath(string dataFolder) => Path.Combine(dataFolder, "recordings", "last-session.fdrec");

    public FrameDateClock DateClock { get; } = new(DateTimeOffset.UtcNow);

    public static RecordSession Prepare(string path, string dataFolder, bool headless, bool keepPrevious) => new(path, dataFolder, headless, keepPrevious);

    /// <summary>The ads' seed and overlay as the session plays them, for the replay to play the same.</summary>
    public AppSettings Apply(AppSettings settings) => ReplaySession.WithAds(settings, _adsSeed, _adsOverlay);

    public int MissionDraws => _draws;

    public void Attach(GameHost host, LaunchOptions options, string? script)
    {
        // Set before anything that can fail, so the clock follows the host's time even when the
        // session is not recorded.
        DateClock.Elapsed = () => host.Time.RealtimeSinceStartupAsDouble;
        var header = new RecordingHeader
        {
            GameVersion = GameVersion.Current,
            StartUtc = DateClock.StartUtc,
            MissionDraws = _draws,
            FixedSeed = options.Seed,
            AdsSeed = _adsSeed,
            AdsOverlay = _adsOverlay,
            AdsFile = _adsFile,
            Autoplay = options.Autoplay,
            Scene = options.Scene,
            Script = script,
            Store = [.. host.Store.Entries],
        };
        try
        {
            // The full path gives a bare file name a folder too: "run.fdrec" resolves to the
            // current directory.
            if (Path.GetDirectoryName(Path.GetFullPath(_path)) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            // The move comes before the recorder starts on the same path. Just one earlier session
            // is kept, as the next move overwrites it.
            if (_keepPrevious && File.Exists(_path))
            {
                File.Move(_path, Path.Combine(Path.GetDirectoryName(Path.GetFullPath(_path))!, "previous-session.fdrec"), overwrite: true);
            }

            _recorder = SessionRecorder.Start(_path, header, SessionDigest.Create());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A session that cannot be recorded is still played.
            host.Log.Warning($"This session is not recorded: {ex.Message}");
            // The tap stays unset and the recorder null, so the host plays untapped and Finish
            // does nothing.
            return;
        }

        host.FrameTap = this;
        host.Log.Info($"Recording this session to {_path}");
    }

    public double FrameBegins(GameHost host, double realDeltaSeconds)
    {
        var step = _recorder!.FrameBegins(host, realDeltaSeconds);
        var bugKey = host.Input.Raw.IsHeld(KeyCode.F11);
        // Acts on the press alone: F11 held for 60 frames makes one report.
        if (bugKey && !_bugKeyWasDown && host.Backend is not HeadlessBackend)
        {
            // The report copies the recording from disk, so buffered frames must be written out
            // first.
            _recorder.Flush();
            BugReport.Save(host, _path);
        }

        _bugKeyWasDown = bugKey;
        return step;
    }

    public void Finish(GameHost host)
    {
        if (_recorder is null)
        {
            return;
        }

        _recorder.Finish(host);
        _recorder.Dispose();
        host.Log.Info($"Recording saved: {_path} ({_recorder.Frames} frames)");
    }
}
