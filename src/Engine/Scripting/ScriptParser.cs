/*
 * Turns script text into a list of ScriptCommand records, and stops at the first bad line with a
 * ScriptParseException that quotes it. Parse goes line by line: it skips blanks and comments,
 * builds a command either as free log text or through Split and FromWords, then has Validate check
 * the verb, the argument count and the values. Checked arguments stay strings. ScriptRunner
 * converts them again when a command runs, calling Seconds and Key here, so parsing and running
 * agree on what is valid.
 */
using System.Globalization;
using System.Text;
using FrontlineDelta.Engine.Input;

namespace FrontlineDelta.Engine.Scripting;

/// <summary>
/// Reads a play script: one command per line, "#" starts a comment, arguments are separated by
/// spaces and may be quoted ("Main Camera"). Every line is checked before anything runs.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Fewest and most arguments per verb, not counting the verb itself. A verb missing here is
    /// refused as unknown, so a new one needs an entry here and a case in ScriptRunner.Step. A
    /// range such as 3 to 4 for until is only a first test: ValidateUntil ties the exact count to
    /// the condition word.
    /// </summary>
    private static readonly Dictionary<string, (int Min, int Max)> s_arity = new(StringComparer.Ordinal)
    {
        ["wait"] = (1, 1),
        ["click"] = (1, 1),
        ["hold"] = (2, 2),
        ["press"] = (1, 1),
        ["look"] = (2, 2),
        ["until"] = (3, 4),
        ["expect"] = (2, 3),
        ["mark"] = (0, 0),
        ["screenshot"] = (1, 1),
        ["autoplay"] = (0, 1),
        ["quit"] = (0, 0),
        ["log"] = (1, int.MaxValue),
    };

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            // A log line bypasses Split, so its quotes and spacing survive as one argument. A bare
            // "log" gets no argument, which Validate then refuses. Skipped lines count in i + 1,
            // so the number matches a text editor.
            var command = IsLog(line)
                ? new ScriptCommand(i + 1, line, "log", RestOfLine(line) is { Length: > 0 } logged ? [logged] : [])
                : FromWords(i + 1, line, Split(line, i + 1));
            Validate(command);
            commands.Add(command);
        }

        return commands;
    }

    /// <summary>The longest any one command may wait or hold: no script may keep a run going for ever.</summary>
    public const float MaxSeconds = 3600f;

    internal static float Seconds(ScriptCommand command, string text)
    {
        // TryParse accepts "NaN" and turns an overflow such as "1e39" into infinity. NaN would
        // slip through both range comparisons, so IsFinite has to reject it. The invariant culture
        // keeps "0.5" valid where the system uses a decimal comma.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ScriptParseException($"{command}: '{text}' is not a number of seconds.");
        }

        if (seconds > MaxSeconds)
        {
            throw new ScriptParseException($"{command}: {text} seconds is longer than a script may wait ({MaxSeconds:0} seconds, an hour).");
        }

        return seconds;
    }

    /// <summary>
    /// None is refused even when the name parses, because ScriptRunner stores None once no key is
    /// held.
    /// </summary>
    internal static KeyCode Key(ScriptCommand command, string text) =>
        KeyCodes.TryParse(text, out var key) && key != KeyCode.None
            ? key
            : throw new ScriptParseException($"{command}: '{text}' is not a key name (for example W, Space, Escape, Mouse0).");

    private static void Validate(ScriptCommand command)
    {
        if (!s_arity.TryGetValue(command.Verb, out var arity))
        {
            throw new ScriptParseException($"{command}: unknown command '{command.Verb}'.");
        }

        // Must run before the switch below, which indexes the arguments without checking that they
        // exist.
        if (command.Arguments.Count < arity.Min || command.Arguments.Count > arity.Max)
        {
            var count = arity.Min == arity.Max ? arity.Min.ToString(CultureInfo.InvariantCulture)
                : arity.Max == int.MaxValue ? $"at least {arity.Min}"
                : $"{arity.Min} to {arity.Max}";
            throw new ScriptParseException($"{command}: '{command.Verb}' takes {count} argument(s).");
        }

        var args = command.Arguments;
        // Verbs without a case, such as click, need only the count check. Only the verb was
        // lowercased, so "AUTOPLAY on" passes and "autoplay ON" fails.
        switch (command.Verb)
        {
            case "wait":
                Seconds(command, args[0]);
                break;
            case "hold":
                Key(command, args[0]);
                Seconds(command, args[1]);
                break;
            case "press":
                Key(command, args[0]);
                break;
            case "look":
                Number(command, args[0]);
                Number(command, args[1]);
                break;
            case "until":
                ValidateUntil(command);
                break;
            case "expect":
                ValidateExpect(command);
                break;
            case "autoplay" when args.Count == 1 && args[0] is not ("on" or "off" or "human"):
                throw new ScriptParseException($"{command}: 'autoplay' takes 'on', 'human' or 'off'.");
        }
    }

    private static void ValidateUntil(ScriptCommand command)
    {
        var args = command.Arguments;
        // The count includes the condition word and the seconds: "until active Door 5" has 3
        // arguments, "until text Score 10 5" has 4.
        var ok = args[0] switch
        {
            "active" or "inactive" or "focus" or "log" => args.Count == 3,
            "text" => args.Count == 4,
            _ => false,
        };
        if (!ok)
        {
            throw new ScriptParseException($"{command}: 'until' waits for 'active NAME', 'inactive NAME', 'focus NAME', 'text NAME VALUE' or 'log TEXT', then SECONDS.");
        }

        Seconds(command, args[^1]);
    }

    private static void ValidateExpect(ScriptCommand command)
    {
        var args = command.Arguments;
        // Catches a name left unquoted: "expect scene Main Menu" fits the 2 to 3 range but has 3
        // arguments where scene needs 2.
        var ok = args[0] switch
        {
            "active" or "inactive" or "focus" or "scene" or "timescale" or "log" or "nolog" => args.Count == 2,
            "store" or "text" or "text-contains" => args.Count == 3,
            _ => false,
        };
        if (!ok)
        {
            throw new ScriptParseException($"{command}: expect takes 'active NAME', 'inactive NAME', 'focus NAME', 'scene NAME', 'store KEY VALUE', 'timescale VALUE', 'text NAME VALUE', 'text-contains NAME VALUE', 'log TEXT' or 'nolog TEXT'.");
        }

        if (args[0] == "timescale")
        {
            // ScriptRunner reads this value with float.Parse, which would throw in the middle of a
            // run if a bad number got through.
            Number(command, args[1]);
        }
    }

    internal static float Number(ScriptCommand command, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new ScriptParseException($"{command}: '{text}' is not a number.");

    /// <summary>
    /// There is a first word to take, because Parse passes only trimmed, non-empty lines and any
    /// character that is not white space starts a word.
    /// </summary>
    private static ScriptCommand FromWords(int lineNumber, string line, List<string> words) =>
        new(lineNumber, line, words[0].ToLowerInvariant(), [.. words.Skip(1)]);

    // A log line is free text: the rest of the line as written, quotes and spaces included.
    private static bool IsLog(string line) =>
        line.StartsWith("log", StringComparison.OrdinalIgnoreCase) && (line.Length == 3 || char.IsWhiteSpace(line[3]));

    private static string RestOfLine(string line)
    {
        return line.Length <= 3 ? string.Empty : line[4..].Trim();
    }

    /// <summary>
    /// Quotes only switch whether spaces separate, and are dropped: a"b c"d becomes the single word
    /// ab cd. There is no escape, so an argument cannot contain a quote.
    /// </summary>
    private static List<string> Split(string line, int lineNumber)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        var inWord = false;
        foreach (var c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                // Marks a word even if nothing follows inside the quotes, so "" yields an empty
                // argument instead of vanishing.
                inWord = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                if (inWord)
                {
                    words.Add(current.ToString());
                    current.Clear();
                    inWord = false;
                }
            }
            else
            {
                current.Append(c);
                inWord = true;
            }
        }

        if (quoted)
        {
            throw new ScriptParseException($"line {lineNumber}: {line}: a quote is not closed.");
        }

        if (inWord)
        {
            words.Add(current.ToString());
        }

        return words;
    }
}
