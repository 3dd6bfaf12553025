/*
 * Evaluates the conditions a script can name, against the live scene, interface, store, clock and
 * log. Expect tests a condition once, in the current frame, and fails the script if it does not
 * hold; Until, in the other part of the class, asks the same Unmet again each frame until it holds
 * or time runs out. The helpers follow one convention: null means the condition holds, and a
 * string is the reason that ends up in the failure message.
 */
using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Scripting;

public sealed partial class ScriptRunner
{
    private void Expect(GameHost host, ScriptCommand command)
    {
        var args = command.Arguments;
        // ScriptParser has already ensured that args[1] exists; only the store and text conditions
        // carry a third argument.
        if (Unmet(host, args[0], args[1], args.Count > 2 ? args[2] : string.Empty) is { } reason)
        {
            Fail(host, command, reason);
        }
    }

    /// <summary>Why the condition does not hold now, or null when it does; shared by expect and until.</summary>
    private string? Unmet(GameHost host, string condition, string subject, string value)
    {
        var scene = host.Scenes.ActiveScene;
        // A guarded arm matches only when its condition is not met, so a met one falls through to
        // null. An unknown word would count as met too, so a new condition must be added here as
        // well as in the parser. One that reads the log must also be covered by WatchesLog, since
        // SeenSinceMark answers false for unregistered texts.
        return condition switch
        {
            "active" when scene?.Find(subject) is null => $"no active object named '{subject}'",
            "inactive" when scene?.Find(subject) is not null => $"'{subject}' is active",
            "scene" when scene?.Name != subject => $"the scene is '{scene?.Name}'",
            "focus" when UiSystem.Of(host).SelectedObject?.Name != subject => $"the focus is on '{UiSystem.Of(host).SelectedObject?.Name ?? "nothing"}'",
            "store" => UnmetStore(host, subject, value),
            "timescale" => UnmetTimeScale(host, subject),
            "text" or "text-contains" => UnmetText(host, subject, value, condition == "text"),
            "log" when !_logWatch.SeenSinceMark(subject) => $"no line containing '{subject}' was logged{SinceMark}",
            "nolog" when _logWatch.SeenSinceMark(subject) => $"a line containing '{subject}' was logged{SinceMark}",
            _ => null,
        };
    }

    private string SinceMark => _marked ? " since the last mark" : string.Empty;

    private static string? UnmetTimeScale(GameHost host, string expected)
    {
        var wanted = float.Parse(expected, NumberStyles.Float, CultureInfo.InvariantCulture);
        var actual = host.Time.TimeScale;
        // The tolerance absorbs float rounding: for a wanted 0.5, an actual 0.50005 passes and
        // 0.5002 fails.
        return MathF.Abs(actual - wanted) <= 1e-4f ? null : $"the time scale is {actual.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>The label is the object's own text control, else the first active one among its children (a button's caption).</summary>
    private static string? UnmetText(GameHost host, string name, string expected, bool exact)
    {
        var target = host.Scenes.ActiveScene?.Find(name);
        if (target is null)
        {
            return $"no active object named '{name}'";
        }

        var text = target.GetComponent<Text>() ?? target.GetComponentInChildren<Text>();
        if (text is null)
        {
            return $"'{name}' has no text";
        }

        var same = exact ? text.Value == expected : text.Value.Contains(expected, StringComparison.Ordinal);
        return same ? null : $"the text of '{name}' is \"{text.Value}\"";
    }

    /// <summary>Compares by the expected value's form: a whole number as an int, a decimal as a float, else text.</summary>
    private static string? UnmetStore(GameHost host, string key, string expected)
    {
        var store = host.Store;
        string actual;
        bool same;
        // Whole numbers must be tried first, since "1" would also parse as a float. So "1" is read
        // with GetInt, "1.0" with GetFloat and "easy" with GetString; "3000000000" overflows an
        // int and is compared as a float.
        if (int.TryParse(expected, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            var value = store.GetInt(key);
            actual = value.ToString(CultureInfo.InvariantCulture);
            same = value == whole;
        }
        else if (float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
        {
            var value = store.GetFloat(key);
            actual = value.ToString(CultureInfo.InvariantCulture);
            // Absolute for small values and relative for large ones: the margin is 0.0001 for an
            // expected 0.5 and about 0.2 for 2000.5.
            same = MathF.Abs(value - real) <= 1e-4f * MathF.Max(1f, MathF.Abs(real));
        }
        else
        {
            actual = store.GetString(key);
            same = actual == expected;
        }

        // HasKey only words the message; the comparison above has already decided the result from
        // what the getter returned.
        return same ? null : $"store '{key}' is {(store.HasKey(key) ? actual : "absent")}, not {expected}";
    }
}
