/*
 * Holds one table of command-line options that both builds the help text and checks the arguments,
 * so an option missing from it is neither listed nor accepted. Problem walks the arguments from
 * left to right and stops at the first fault, returning its message as text; Help formats the same
 * rows for printing. Neither stores a parsed value, so whoever reads an option's value has to look
 * it up in the arguments itself.
 */
namespace FrontlineDelta.FrameCost;

/// <summary>The harness's options: --help lists them, and a mistyped one is refused instead of timing the default rows.</summary>
internal static class BenchOptions
{
    /// <summary>
    /// A null Value marks a plain switch. Any other text means the option consumes the next
    /// argument, and that text is also shown in the help and in the error message, so changing null
    /// to text changes how a command line is checked.
    /// </summary>
    private static readonly (string Name, string? Value, string Description)[] s_options =
    [
        ("--boxes", "N[,N...]", "box counts of the engine rows (default 100,500,2000); with --screenshot or --profile one count"),
        ("--frames", "N", "frames timed per round (default 60)"),
        ("--warmup", "N", "frames run before each round is timed (default 15)"),
        ("--rounds", "N", "paired rounds per row"),
        ("--only", "TEXT", "keep only the rows whose label contains TEXT"),
        ("--inject-delay-ms", "N", "add a self-check row that sleeps N ms a frame"),
        ("--static", null, "with --screenshot: static boxes, merged into cells"),
        ("--shadow-map", null, "with --screenshot: shadow map instead of blob shadows"),
        ("--screenshot", "FILE", "save one picture of the box scene and exit, timing nothing"),
        ("--game-scene", "NAME", "time one of the game's scenes against a bare replay of its frames"),
        ("--autoplay", null, "with --game-scene: the autopilots play"),
        ("--level", "N", "with --game-scene GamePlay: open infantry level N"),
        ("--quality", "N", "with --game-scene: store quality level N (1 lowest) and the options it sets, as the options screen would"),
        ("--alone", null, "with --game-scene: time the scene alone, without the bare replay"),
        ("--startup-only", null, "time start-up to the first frame only"),
        ("--startup-runs", "N", "paired start-up runs (at least 21)"),
        ("--profile", "ROW", "run one engine row for a profiler: one-each, blobs, shadow-map, static or instanced"),
        ("--startup-builds", null, "time start-up of the bare C window, the ReadyToRun game and the native game in turn"),
        ("--ready-to-run", "FILE", "with --startup-builds: the ReadyToRun game's executable (the packaged one)"),
        ("--native", "FILE", "with --startup-builds: the natively compiled game's executable (build/native.sh)"),
        ("--bare-c", "FILE", "with --startup-builds: the bare C window (bench/BareC/build.sh)"),
        ("--app", "FILE", "the game's FrontlineDelta.dll to time start-up with (default: the one built beside this harness)"),
        ("--help", null, "print these options and exit"),
    ];

    public static string Help
    {
        get
        {
            var lines = s_options.Select(o => $"  {(o.Value is null ? o.Name : $"{o.Name} {o.Value}"),-26} {o.Description}");
            return "FrontlineDelta.FrameCost: the engine's frame cost and the game's start-up beside bare raylib, in paired rounds.\n"
                + "Options:\n" + string.Join('\n', lines) + "\n";
        }
    }

    /// <summary>The first problem with <paramref name="args"/>, or null when every option is known and has its value.</summary>
    public static string? Problem(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            // Names match exactly, including case, and FindIndex gives -1 for an unknown one. A
            // stray value also lands here, since values that belong to an option are skipped
            // below.
            var known = Array.FindIndex(s_options, o => o.Name == args[i]);
            if (known < 0)
            {
                return $"Unknown option '{args[i]}'.";
            }

            if (s_options[known].Value is { } value)
            {
                // A following option name does not count as a value: "--frames --static" is
                // refused, while "-5" passes, because only the presence of a value is checked here
                // and not its content.
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return $"{args[i]} takes {value}.";
                }

                // Steps over the value so the loop does not test it as an option. With "--boxes
                // 100 --warmup", i goes from 0 to 1 here, the loop moves it to 2, and "--warmup"
                // fails for having nothing after it.
                i++;
            }
        }

        return null;
    }
}
