/*
 * Write and TryRead are the two halves of one delta format, so a line only makes sense beside the
 * frame that came before it. Write compares two frames and emits tokens for the differences;
 * TryRead copies the earlier frame and applies those tokens to the copy. Reading therefore has to
 * go through the lines in order, passing each result on as the next call's earlier frame. Pointer
 * movement, wheel and typed text belong to a single frame, so they are written when non-zero or
 * non-empty and read as zero or empty when absent.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace FrontlineDelta.Engine.Replay;

/// <summary>
/// One frame of a recording as a line: "f" and only what changed since the frame before (t step in µs, k+/k- keys,
/// m pointer, d movement, w wheel, x typed text, a axis, s screen size, F focus), so an idle frame costs two bytes.
/// </summary>
public static class FrameLine
{
    /// <summary>
    /// Both directions must use the same culture. One with a decimal comma would write 0.5 as "0,5"
    /// and clash with the comma that separates a pair.
    /// </summary>
    private static readonly CultureInfo s_c = CultureInfo.InvariantCulture;

    /// <summary>Writes the line (without its end) straight into <paramref name="output"/>: a recorded frame allocates nothing.</summary>
    public static void Write(TextWriter output, FrameInput now, FrameInput before)
    {
        // Scratch space shared by the number writers; the longest long takes 20 characters, sign
        // included.
        Span<char> number = stackalloc char[32];
        output.Write('f');
        if (now.StepMicroseconds != before.StepMicroseconds)
        {
            output.Write(" t");
            WriteNumber(output, number, now.StepMicroseconds);
        }

        // Starts at 1 because TryRead refuses key code 0.
        for (var i = 1; i < now.Held.Length; i++)
        {
            if (now.Held[i] != before.Held[i])
            {
                output.Write(now.Held[i] ? " k+" : " k-");
                WriteNumber(output, number, i);
            }
        }

        if (now.MousePosition != before.MousePosition)
        {
            output.Write(" m");
            WritePair(output, number, now.MousePosition);
        }

        // Compared with zero, not with the frame before: TryRead clears movement first, so a
        // movement repeated unchanged must be written again.
        if (now.MouseDelta != Vector2.Zero)
        {
            output.Write(" d");
            WritePair(output, number, now.MouseDelta);
        }

        if (now.Scroll != 0f)
        {
            output.Write(" w");
            WriteNumber(output, number, now.Scroll);
        }

        if (now.Text.Length > 0)
        {
            // Typed text is rare: this one may allocate.
            output.Write(" x");
            // Base64 contains no spaces, so typed spaces cannot break the split into tokens.
            output.Write(Convert.ToBase64String(Encoding.UTF8.GetBytes(now.Text)));
        }

        for (var i = 0; i < now.Axes.Length; i++)
        {
            if (now.Axes[i] != before.Axes[i])
            {
                output.Write(" a");
                WriteNumber(output, number, i);
                output.Write('=');
                WriteNumber(output, number, now.Axes[i]);
            }
        }

        // Either side changing writes both, since TryRead expects the full pair, as in
        // "s1280x720".
        if (now.ScreenWidth != before.ScreenWidth || now.ScreenHeight != before.ScreenHeight)
        {
            output.Write(" s");
            WriteNumber(output, number, now.ScreenWidth);
            output.Write('x');
            WriteNumber(output, number, now.ScreenHeight);
        }

        if (now.Focused != before.Focused)
        {
            output.Write(now.Focused ? " F1" : " F0");
        }
    }

    private static void WriteNumber(TextWriter output, Span<char> buffer, long value)
    {
        value.TryFormat(buffer, out var written, default, s_c);
        output.Write(buffer[..written]);
    }

    /// <summary>
    /// "R" writes digits that parse back to the same float, which keeps a replay exact. Integer
    /// arguments bind to the long overload instead.
    /// </summary>
    private static void WriteNumber(TextWriter output, Span<char> buffer, float value)
    {
        value.TryFormat(buffer, out var written, "R", s_c);
        output.Write(buffer[..written]);
    }

    private static void WritePair(TextWriter output, Span<char> buffer, Vector2 value)
    {
        WriteNumber(output, buffer, value.X);
        output.Write(',');
        WriteNumber(output, buffer, value.Y);
    }

    /// <summary>Applies a frame line on top of the frame before it; false for a line that is not a whole frame.</summary>
    public static bool TryRead(string line, FrameInput before, FrameInput into)
    {
        // The target is overwritten before the line is checked, so after a false result it may
        // hold a partly applied frame.
        before.CopyTo(into);
        into.MouseDelta = Vector2.Zero;
        into.Scroll = 0f;
        into.Text = string.Empty;
        // Dropping empty entries guarantees that each token has a first character to switch on.
        var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0 || tokens[0] != "f")
        {
            return false;
        }

        try
        {
            foreach (var token in tokens.AsSpan(1))
            {
                var value = token[1..];
                switch (token[0])
                {
                    case 't':
                        into.StepMicroseconds = long.Parse(value, NumberStyles.Integer, s_c);
                        break;
                    case 'k':
                        // For "k+65" the value is "+65": the digits give code 65 and the sign says
                        // pressed. Any other sign character counts as released.
                        var code = int.Parse(value[1..], NumberStyles.Integer, s_c);
                        if (code <= 0 || code >= into.Held.Length)
                        {
                            return false;
                        }

                        into.Held[code] = value[0] == '+';
                        break;
                    case 'm':
                        into.MousePosition = Pair(value);
                        break;
                    case 'd':
                        into.MouseDelta = Pair(value);
                        break;
                    case 'w':
                        into.Scroll = Single(value);
                        break;
                    case 'x':
                        into.Text = Encoding.UTF8.GetString(Convert.FromBase64String(value));
                        break;
                    case 'a':
                        // Without '=' the index is -1 and the slice below throws, which the catch
                        // turns into false.
                        var eq = value.IndexOf('=', StringComparison.Ordinal);
                        var axis = int.Parse(value[..eq], NumberStyles.Integer, s_c);
                        if (axis < 0 || axis >= into.Axes.Length)
                        {
                            return false;
                        }

                        into.Axes[axis] = Single(value[(eq + 1)..]);
                        break;
                    case 's':
                        var x = value.IndexOf('x', StringComparison.Ordinal);
                        into.ScreenWidth = int.Parse(value[..x], NumberStyles.Integer, s_c);
                        into.ScreenHeight = int.Parse(value[(x + 1)..], NumberStyles.Integer, s_c);
                        break;
                    case 'F':
                        into.Focused = value == "1";
                        break;
                    default:
                        return false;
                }
            }
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException)
        {
            return false;
        }

        return true;
    }

    private static float Single(string text) => float.Parse(text, NumberStyles.Float, s_c);

    /// <summary>
    /// "12.5,-3" becomes (12.5, -3); a missing comma makes the slice throw, and TryRead then
    /// returns false.
    /// </summary>
    private static Vector2 Pair(string text)
    {
        var comma = text.IndexOf(',', StringComparison.Ordinal);
        return new Vector2(Single(text[..comma]), Single(text[(comma + 1)..]));
    }
}
