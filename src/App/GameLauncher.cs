using FrontlineDelta.App.Replay;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Scripting;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.App;

/// <summary>Builds the host for a run of the game and plays it until it quits.</summary>
internal static class GameLauncher
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitBadScript = 2;
    public const int ExitDataFolderInUse = 3;
    public const int ExitNoDisplay = 4;
    public const int ExitDataFolderUnusable = 5;
    public const int ExitSaveFailed = 6;

    public static int Run(LaunchOptions options, LogLevel logLevel)
    {
        var settings = new AppSettings();
        ReplaySession? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            replay = ReplaySession.Load(replayPath, out var problem);
            if (replay is null)
            {
                Console.Error.WriteLine(problem);
                return ExitBadScript;
            }

            options = replay.Adjust(options);
            settings = replay.Apply(settings);
        }

        var dataFolder = options.DataFolder ?? DataFolders.Default(settings.DataFolderName);
        // A player's window sessions are always recorded (the last one is kept), so F11 can hand a bug report over.
        var recordPath = options.RecordPath
            ?? (!options.Headless && replay is null && !options.ExitAfterFirstFrame && options.ScreenshotPath is null ? RecordSession.LastSessionPath(dataFolder) : null);
        var record = recordPath is null ? null : RecordSession.Prepare(recordPath, dataFolder, options.Headless, keepPrevious: options.RecordPath is null);
        settings = record?.Apply(settings) ?? settings;
        var startupLog = new Log { MinimumLevel = logLevel };
        startupLog.AddSink(new ConsoleLogSink());

        string? script = replay?.Header.Script;
        if (options.ScriptPath is { } scriptPath)
        {
            try
            {
                script = ReadScript(scriptPath);
                ScriptParser.Parse(script);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ScriptParseException)
            {
                Console.Error.WriteLine($"Script {scriptPath}: {ex.Message.TrimEnd('.')}.");
                return ExitBadScript;
            }
        }

        IHostBackend backend;
        try
        {
            backend = options.Headless ? new HeadlessBackend() : BackendFactory.CreateWindowed(options, startupLog);
            StartupTrace.Mark("backend made");
        }
        catch (DisplayUnavailableException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return ExitNoDisplay;
        }

        GameHost host;
        try
        {
            host = new GameHost(backend, new HostOptions
            {
                DataFolder = dataFolder,
                Settings = settings,
                DateClock = (TimeProvider?)replay?.DateClock ?? record?.DateClock ?? TimeProvider.System,
                LogLevel = logLevel,
                LogToConsole = true,
                Parts = Kits.GameParts.All,
            });
        }
        catch (DataFolderInUseException ex)
        {
            backend.Dispose();
            Console.Error.WriteLine(ex.Message);
            return ExitDataFolderInUse;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Playing on without saving would lose the player's progress; say so and stop instead.
            backend.Dispose();
            Console.Error.WriteLine($"The data folder '{dataFolder}' can't be used: {ex.Message} Choose another one with --data-dir.");
            return ExitDataFolderUnusable;
        }

        using (host)
        {
            host.Log.Info($"{settings.ProductName} {settings.Version} starting ({(options.Headless ? "headless" : "window")}), data in {dataFolder}");
            StartupTrace.Mark("host made");
            GameSetup.Configure(host, options);
            StartupTrace.Mark("game set up");
            AutoplaySwitch.Of(host).Enabled = options.Autoplay;
            var seeds = MissionSeed.Of(host);
            seeds.DrawPerPlay();
            if ((replay?.Header.MissionDraws ?? record?.MissionDraws) is { } draws)
            {
                // A recorded session's missions draw their seeds from the sequence it wrote down.
                seeds.DrawFrom(draws);
            }

            seeds.Fixed = options.Seed;
            var runner = script is null ? null : ScriptRunner.Attach(host, script);
            replay?.Attach(host);
            record?.Attach(host, options, script);
            using var signals = QuitOnSignal.Attach(host);

            host.Start(options.Scene);
            StartupTrace.Mark("first scene built");
            var replayed = replay?.Play(host);
            if (replay is null)
            {
                Play(host, options, runner);
            }

            record?.Finish(host);
            StartupTrace.Mark("shutting down");
            host.Shutdown();
            StartupTrace.Mark("shut down");
            if (!host.FinalSaveSucceeded)
            {
                // The player's words, as the save notice has them: the system's message (with the save's temp file) is in the log.
                Console.Error.WriteLine(FinalSaveFailed(dataFolder, host.Store.SaveProblemInPlayerWords));
                return ExitSaveFailed;
            }

            return replayed ?? host.ExitCode ?? ExitOk;
        }
    }

    /// <summary>The last line of a run whose final save failed; <paramref name="problem"/> is in the player's words, null when the save ran out of time.</summary>
    internal static string FinalSaveFailed(string dataFolder, string? problem) =>
        $"Progress could not be saved to '{dataFolder}' when the game ended: {(problem ?? "the save did not finish in time").TrimEnd('.')}.";

    /// <summary>A script is a page of text: a pipe, a device or a huge file in its place is refused, not waited on or read into memory.</summary>
    private static string ReadScript(string path)
    {
        var bytes = BoundedFile.Read(path, MaxScriptBytes);
        if (bytes.Length == 0)
        {
            throw new InvalidDataException(BoundedFile.EmptyOrSpecial);
        }

        return new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd();
    }

    private const int MaxScriptBytes = 1024 * 1024;

    /// <summary>
    /// A frame count takes priority over the other ways to end. The script loop tests IsFinished
    /// first, so a finished script gets no further frame, and a false RunFrame also ends it.
    /// </summary>
    private static void Play(GameHost host, LaunchOptions options, ScriptRunner? runner)
    {
        if (options.Frames is { } frames)
        {
            // Headless, --frames 300 with --exit-after-first-frame gives Min(300, 1) = 1, while
            // --frames 0 stays 0.
            host.Step(options.Headless && options.ExitAfterFirstFrame ? Math.Min(frames, 1) : frames);
        }
        else if (options.Headless && options.ExitAfterFirstFrame)
        {
            host.Step(1);
        }
        else if (options.Headless && runner is not null)
        {
            // Headless there is no player to hand the game over to: the run ends with its script.
            while (!runner.IsFinished && host.RunFrame())
            {
            }
        }
        else
        {
            // Also taken by a headless run with no frame count, script or first-frame exit.
            host.Run();
        }
    }
}
