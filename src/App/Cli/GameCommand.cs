/*
 * Declares the game's options and builds the root command that turns them into a LaunchOptions.
 * The static option fields are the keys shared by the command's list, the validators and the
 * action, so a value is read back through the same object that was registered. Custom parsers turn
 * the text of one option into a number, and validators then check file names, scenes and
 * combinations. Both report through AddError, and Program prints those errors and returns without
 * invoking the action. With no errors, the action passes the values to GameLauncher.Run, whose
 * result is the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.App.Cli;

/// <summary>The root command: runs the game in a window, or headless.</summary>
internal static class GameCommand
{
    /// <summary>The longest wait a command line may ask for: a screenshot an hour in is already a long way off.</summary>
    internal const float MaxAtSeconds = 3600f;

    private static readonly Option<bool> s_headless = new("--headless") { Description = "Run without a window, audio device or real clock (fixed 1/60 s steps)" };
    /// <summary>
    /// The value is nullable so that an absent option (null, run until something else ends the
    /// game) stays apart from a typed 0.
    /// </summary>
    private static readonly Option<int?> s_frames = new("--frames") { Description = "Run this many frames, then exit", HelpName = "N", CustomParser = ParseFrames };
    private static readonly Option<bool> s_windowed = new("--windowed") { Description = "Use a window for this run, whatever the saved option says" };
    private static readonly Option<bool> s_fullscreen = new("--fullscreen") { Description = "Use the full screen for this run" };
    private static readonly Option<string?> s_resolution = new("--resolution") { Description = "Window size for this run, as WIDTHxHEIGHT (not saved)", HelpName = "WxH" };
    private static readonly Option<string?> s_scene = new("--scene") { Description = $"Start in this scene instead of the first one: {string.Join(", ", GameScenes.Names)}", HelpName = "NAME" };
    private static readonly Option<bool> s_autoplay = new("--autoplay") { Description = "Let the autopilot play" };
    private static readonly Option<int?> s_seed = new("--seed") { Description = "Play every mission of this run with this seed (each mission's start logs its seed), to repeat a fight exactly", HelpName = "N", CustomParser = ParseSeed };
    private static readonly Option<string?> s_screenshot = new("--screenshot") { Description = "Save a screenshot to this .png or .jpg file and exit", HelpName = "FILE" };
    /// <summary>
    /// The default factory gives this option a value of 1 even when it is not typed, so reading the
    /// value can't tell whether the user gave it; the root validator looks at Implicit instead.
    /// </summary>
    private static readonly Option<float> s_at = new("--at") { Description = "Seconds after start at which --screenshot is taken", HelpName = "SECONDS", DefaultValueFactory = _ => 1f, CustomParser = ParseAt };
    private static readonly Option<string?> s_script = new("--script") { Description = "Play the commands of this script file (see docs/scripting.md)", HelpName = "FILE" };
    private static readonly Option<string?> s_record = new("--record") { Description = "Write the session to this file as it is played, to replay it (docs/replay.md)", HelpName = "FILE" };
    private static readonly Option<string?> s_replay = new("--replay") { Description = "Play a recorded session back, then compare its end with the recording's (exit 1 when they differ)", HelpName = "FILE" };
    private static readonly Option<bool> s_exitAfterFirstFrame = new("--exit-after-first-frame") { Description = "Exit as soon as the first frame is drawn, saying \"first frame drawn\" on standard output when it is" };

    /// <summary>
    /// Call this once per process: the options are static, and each call adds its validators to
    /// them again.
    /// </summary>
    public static RootCommand Create()
    {
        var root = new RootCommand("Frontline Delta: infantry, tank and air missions.")
        {
            CommonOptions.DataDir,
            CommonOptions.LogLevel,
            s_headless,
            s_frames,
            s_windowed,
            s_fullscreen,
            s_resolution,
            s_scene,
            s_autoplay,
            s_seed,
            s_record,
            s_replay,
            s_screenshot,
            s_at,
            s_script,
            s_exitAfterFirstFrame,
        };
        // The pattern matches one token exactly, so an option typed without its value is left to
        // the library's own error. The comparison is ordinal: a scene name in the wrong case is
        // refused.
        s_scene.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var name }] && !GameScenes.Names.Contains(name, StringComparer.Ordinal))
            {
                result.AddError($"--scene: there is no scene '{name}'. Scenes: {string.Join(", ", GameScenes.Names)}.");
            }
        });
        // Checks that involve more than one option sit on the command, because an option's own
        // validator sees just its own result. They are separate ifs, so one command line can
        // collect several of these errors.
        root.Validators.Add(result =>
        {
            if (result.GetValue(s_fullscreen) && result.GetValue(s_windowed))
            {
                result.AddError("--fullscreen and --windowed contradict each other: give one of them.");
            }

            if (result.GetValue(s_record) is not null && result.GetValue(s_replay) is not null)
            {
                result.AddError("--record and --replay contradict each other: give one of them.");
            }

            // The seed is compared with null, not with 0, so "--seed 0" counts as given and is
            // refused here too.
            if (result.GetValue(s_replay) is not null && (result.GetValue(s_script) is not null || result.GetValue(s_seed) is not null || result.GetValue(s_autoplay)))
            {
                result.AddError("--replay plays the recorded session as it was: it takes no --script, --seed or --autoplay.");
            }

            if (result.GetValue(s_headless) && result.GetValue(s_screenshot) is not null)
            {
                result.AddError("--screenshot needs a window: it cannot be used with --headless.");
            }

            // Implicit is false when the option was typed. Without "--at" the result comes from
            // the default factory and passes; "--at 5" alone is refused, since there would be no
            // screenshot to time.
            if (result.GetResult(s_at) is { Implicit: false } && result.GetResult(s_screenshot) is null)
            {
                result.AddError("--at says when --screenshot is taken: give --screenshot FILE with it.");
            }
        });
        s_resolution.Validators.Add(result =>
        {
            // The option keeps its text, and the action parses it a second time. Because a bad
            // size is stopped here, a null Resolution in LaunchOptions means that none was asked
            // for.
            if (result.GetValueOrDefault<string?>() is { } text && ParseResolution(text) is null)
            {
                result.AddError($"--resolution takes WIDTHxHEIGHT from 320x200 to 16384x16384, for example 1280x720 (got '{text}').");
            }
        });
        s_screenshot.Validators.Add(result =>
        {
            // ScreenshotProblem returns the whole message, or null when the name is acceptable.
            if (result.Tokens is [{ Value: var file }] && ScreenshotProblem(file) is { } problem)
            {
                result.AddError(problem);
            }
        });
        s_script.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var file }] && string.IsNullOrWhiteSpace(file))
            {
                result.AddError("--script takes a file; an empty name is not one.");
            }
        });
        // Install searches the command's existing options; RootCommand brings its help option with
        // it, so there is one to find here.
        HelpWithExitCodes.Install(root);
        root.Subcommands.Add(StoreCommand.Create());
        root.Subcommands.Add(IconCommand.Create());
        // The lambda runs when the parsed command is invoked, not while the command is built, and
        // the number it returns becomes the exit code. An option that was not typed arrives as
        // null or false, except for "--at", which arrives as 1.
        root.SetAction(parse => GameLauncher.Run(new LaunchOptions
        {
            DataFolder = parse.GetValue(CommonOptions.DataDir),
            Headless = parse.GetValue(s_headless),
            Frames = parse.GetValue(s_frames),
            Windowed = parse.GetValue(s_windowed),
            Fullscreen = parse.GetValue(s_fullscreen),
            Resolution = parse.GetValue(s_resolution) is { } text ? ParseResolution(text) : null,
            Scene = parse.GetValue(s_scene),
            Autoplay = parse.GetValue(s_autoplay),
            Seed = parse.GetValue(s_seed),
            RecordPath = parse.GetValue(s_record),
            ReplayPath = parse.GetValue(s_replay),
            ScreenshotPath = parse.GetValue(s_screenshot),
            ScreenshotAtSeconds = parse.GetValue(s_at),
            ScriptPath = parse.GetValue(s_script),
            ExitAfterFirstFrame = parse.GetValue(s_exitAfterFirstFrame),
        }, parse.GetValue(CommonOptions.LogLevel)));
        return root;
    }

    private static int? ParseFrames(ArgumentResult result)
    {
        // Anything but a single token becomes an empty text, which fails to parse below and ends
        // in the same error.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // NumberStyles.None allows digits alone: "-5", "+5", " 5" and "1,000" are refused. So is
        // 2147483648, one more than an int can hold.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
        {
            return frames;
        }

        result.AddError($"--frames takes a whole number from 0 to {int.MaxValue} (got '{text}').");
        // The null only satisfies the signature: the error added above keeps the action from
        // running.
        return null;
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // Digits alone, as for the frames, so a seed from the command line is 0 or more.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        result.AddError($"--seed takes a whole number from 0 to {int.MaxValue}, as a mission's log line 'Mission seed N' gives it (got '{text}').");
        return null;
    }

    // NaN, infinities and 1e30 once waited for ever; a negative time never comes either.
    private static float ParseAt(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // The range pattern does the refusing: NaN fails both comparisons and infinity the upper
        // one. "1e3" is accepted as 1000, "3600" is the last value that passes, and "3600.5" is
        // refused. The invariant culture makes the decimal sign a point on every machine.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0f and <= MaxAtSeconds)
        {
            return seconds;
        }

        result.AddError($"--at takes a number of seconds from 0 to {MaxAtSeconds:0} (got '{text}').");
        return 1f;
    }

    // Raylib writes only these two; any other name logged "Failed to export image" and the run still exited 0.
    private static string? ScreenshotProblem(string file)
    {
        // Tested before the extension, which is empty for a blank name too and would give the less
        // helpful message about .png and .jpg.
        if (string.IsNullOrWhiteSpace(file))
        {
            return "--screenshot takes a file; an empty name is not one.";
        }

        // The extension includes its point and starts at the last one: "SHOT.PNG" passes, while
        // "shot.png.txt" and "shot.jpeg" are refused.
        var extension = Path.GetExtension(file);
        return extension.Equals(".png", StringComparison.OrdinalIgnoreCase) || extension.Equals(".jpg", StringComparison.OrdinalIgnoreCase)
            ? null
            : $"--screenshot takes a file name ending in .png or .jpg (got '{file}').";
    }

    /// <summary>Parses "1280x720"; sizes from 320x200 up to 16384 on a side.</summary>
    internal static (int Width, int Height)? ParseResolution(string text)
    {
        // "1280x720" gives two parts. "1280x720x2" gives three and "x720" an empty first one, and
        // both end in null.
        var parts = text.Split('x', 'X');
        // The limits are inclusive and differ by side: 320x200 passes, but 200x320 fails on its
        // width. A number too large for an int fails in TryParse, before the range is looked at.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 320 and <= 16384 && height is >= 200 and <= 16384)
        {
            return (width, height);
        }

        return null;
    }
}
