/*
 * Rebuilds a recorded session's starting conditions and plays its frames back to check that the
 * state comes out the same. Load parses the recording and prepares a temporary data folder; Adjust
 * and Apply then put the recorded choices over the launch options and settings. Attach restores
 * the saved entries and installs the replayer as the host's frame tap, which must happen before
 * Play runs the frames and turns the comparison into an exit code.
 */
using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Replay;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.App.Replay;

/// <summary>
/// A run with --replay: a fresh data folder holding the recorded saved data and ads.json, the recorded seeds, and the
/// recording in place of the devices until its last frame; then the final state's digest against the recorded one.
/// </summary>
internal sealed class ReplaySession
{
    private readonly SessionRecording _recording;
    private readonly SessionReplayer _replayer;

    private ReplaySession(SessionRecording recording, string dataFolder)
    {
        _recording = recording;
        DataFolder = dataFolder;
        DateClock = new FrameDateClock(recording.Header.StartUtc);
        // Uses the same digest definition as the recorder; if the two covered different state,
        // equal sessions would compare as different.
        _replayer = new SessionReplayer(recording, SessionDigest.Create());
    }

    /// <summary>
    /// Adjust points the run at this temporary folder, so the replay does not use the player's own
    /// data folder.
    /// </summary>
    public string DataFolder { get; }

    public FrameDateClock DateClock { get; }

    public RecordingHeader Header => _recording.Header;

    /// <summary>Reads the recording; a file of another format or with a damaged header gives the reason instead.</summary>
    public static ReplaySession? Load(string path, out string? problem)
    {
        try
        {
            var bytes = BoundedFile.Read(path, (int)SessionRecording.MaxBytes);
            var recording = SessionRecording.Parse(System.Text.Encoding.UTF8.GetString(bytes));
            // Created only after parsing succeeds, so an unreadable recording leaves no folder
            // behind.
            var folder = Directory.CreateTempSubdirectory("frontline-replay-").FullName;
            if (recording.Header.AdsFile is { } ads)
            {
                File.WriteAllBytes(Path.Combine(folder, AdsSettingsFile.FileName), ads);
            }

            problem = null;
            return new ReplaySession(recording, folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ReplayFileException)
        {
            // The trimmed full stop avoids a double one: "Bad header." ends the sentence as "Bad
            // header." and not "Bad header..".
            problem = $"The recording '{path}' can't be played: {ex.Message.TrimEnd('.')}.";
            return null;
        }
    }

    /// <summary>
    /// Shared with RecordSession, so both runs pass the ads values in the same form. The values are
    /// copied into a new dictionary, where these two keys replace existing ones and the rest stay;
    /// the settings passed in are not changed.
    /// </summary>
    public static AppSettings WithAds(AppSettings settings, int seed, bool overlay)
    {
        var values = new Dictionary<string, string>(settings.Values, StringComparer.Ordinal)
        {
            [AdPlatform.SeedSetting] = seed.ToString(CultureInfo.InvariantCulture),
            [AdPlatform.OverlaySetting] = overlay ? "true" : "false",
        };
        return settings with { Values = values };
    }

    public AppSettings Apply(AppSettings settings) => WithAds(settings, Header.AdsSeed, Header.AdsOverlay);

    /// <summary>The command line of the recorded run, where it decides what is played.</summary>
    public LaunchOptions Adjust(LaunchOptions options) => options with
    {
        DataFolder = DataFolder,
        Autoplay = Header.Autoplay,
        Scene = Header.Scene,
        Seed = Header.FixedSeed,
        Frames = null,
        ScreenshotPath = null,
    };

    public void Attach(GameHost host)
    {
        DateClock.Elapsed = () => host.Time.RealtimeSinceStartupAsDouble;
        // Each entry goes back through the setter for its recorded kind, with anything but Int and
        // Float restored as a string. This has to precede play, which may read these entries.
        foreach (var entry in Header.Store)
        {
            switch (entry.Kind)
            {
                case StoreValueKind.Int:
                    host.Store.SetInt(entry.Key, entry.IntValue);
                    break;
                case StoreValueKind.Float:
                    host.Store.SetFloat(entry.Key, entry.FloatValue);
                    break;
                default:
                    host.Store.SetString(entry.Key, entry.StringValue);
                    break;
            }
        }

        host.FrameTap = _replayer;
        host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Replaying a recording of Frontline Delta {Header.GameVersion}: {_recording.FrameLines.Count} frames"));
    }

    /// <summary>Plays every recorded frame, then says how the end compares; the exit code is 0 for the same end, 1 for another.</summary>
    public int Play(GameHost host)
    {
        // Finished is tested first, so no frame runs once the recording is used up; a false from
        // RunFrame also ends the loop.
        while (!_replayer.Finished && host.RunFrame())
        {
        }

        _replayer.Finish(host);
        var digest = _replayer.FinalDigest(host);
        var c = CultureInfo.InvariantCulture;
        Console.Out.WriteLine(string.Create(c, $"Replay ended at frame {_replayer.Frame}: digest {digest}"));
        // Tested before the cut-short case, so a truncated recording that diverged still returns
        // the failing exit code.
        if (_replayer.DivergedAt is { } frame)
        {
            Console.Out.WriteLine(string.Create(c, $"Replay diverged: the state first differs from the recording's at frame {frame}."));
            return GameLauncher.ExitFailed;
        }

        // With no usable recorded end there is no final digest to report, and agreement up to the
        // last frame counts as success. Returning here also guarantees that End has a value below.
        if (_recording.CutShort || _recording.End is null)
        {
            Console.Out.WriteLine(string.Create(c, $"The recording stops at frame {_recording.FrameLines.Count} (cut short, as a crash leaves it): replayed up to there, the same as recorded."));
            return GameLauncher.ExitOk;
        }

        Console.Out.WriteLine($"The recording ended with digest {_recording.End.Value.Digest}: the same end.");
        return GameLauncher.ExitOk;
    }
}
