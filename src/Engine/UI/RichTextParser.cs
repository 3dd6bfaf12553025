/*
 * Turns marked-up text into the visible characters plus a list of styled spans whose offsets index
 * the returned string, not the source. Parse walks the source once, asking TryReadTag at each '<'
 * whether a known tag starts there; colour tags go on to TryParseColor. Two counters and a colour
 * stack hold the open styles, and each accepted tag first closes the span written so far. All
 * state is local to the call, apart from the caller's span list.
 */
using System.Text;
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Reads the small rich-text markup texts use: &lt;b&gt;, &lt;i&gt; and &lt;color=#rrggbb[aa]|name&gt;
/// with their closing tags. Malformed input never throws: an unknown or malformed tag stays as
/// literal text, a closing tag with nothing open is dropped, an unclosed tag runs to the end.
/// Runs only when a text changes, so it may allocate.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Each opening kind has its own closing kind, except that one closing kind ends a colour
    /// whatever its value was.
    /// </summary>
    private enum TagKind
    {
        Bold,
        BoldEnd,
        Italic,
        ItalicEnd,
        Color,
        ColorEnd,
    }

    /// <summary>Fills <paramref name="spans"/> with the styled stretches and returns the visible characters.</summary>
    public static string Parse(string source, bool richText, List<TextSpan> spans)
    {
        // Emptied before anything else, so a reused list holds only this call's spans, even on the
        // early return below.
        spans.Clear();
        if (!richText || !source.Contains('<', StringComparison.Ordinal))
        {
            if (source.Length > 0)
            {
                // Unstyled text is still covered by one span; only an empty string leaves the list
                // empty.
                spans.Add(new TextSpan(0, source.Length, false, false, false, default));
            }

            return source;
        }

        var plain = new StringBuilder(source.Length);
        var colors = new List<Color>();
        // Counters rather than flags let tags of one kind nest: after two bold openings and one
        // closing, the text is still bold.
        int bold = 0, italic = 0, spanStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] != '<' || !TryReadTag(source, i, out var kind, out var color, out var end))
            {
                // A '<' that starts no valid tag lands here too. Only that one character is
                // copied, so a real tag later in the text is still found.
                plain.Append(source[i]);
                i++;
                continue;
            }

            // Jumps past the '>' before the unmatched check, so a dropped closing tag neither
            // shows nor stalls the loop.
            i = end;
            var unmatched = kind switch
            {
                TagKind.BoldEnd => bold == 0,
                TagKind.ItalicEnd => italic == 0,
                TagKind.ColorEnd => colors.Count == 0,
                _ => false,
            };
            if (unmatched)
            {
                // Leaving before the flush keeps the current span whole, and keeps the counters
                // from going negative and the stack from being popped while empty.
                continue;
            }

            // What was written since the last tag keeps the style in force before this one.
            if (plain.Length > spanStart)
            {
                // The newest open colour wins. For 'a', a bold opening, 'c' and a bold closing,
                // this adds (0, 1) plain, then (1, 1) bold. Adjacent tags add no text between
                // them, so no empty span arises.
                spans.Add(new TextSpan(spanStart, plain.Length - spanStart, bold > 0, italic > 0, colors.Count > 0, colors.Count > 0 ? colors[^1] : default));
                spanStart = plain.Length;
            }

            switch (kind)
            {
                case TagKind.Bold: bold++; break;
                case TagKind.BoldEnd: bold--; break;
                case TagKind.Italic: italic++; break;
                case TagKind.ItalicEnd: italic--; break;
                case TagKind.Color: colors.Add(color); break;
                // Only ColorEnd gets here, and the unmatched check has ensured the stack is not
                // empty; popping brings back the enclosing colour.
                default: colors.RemoveAt(colors.Count - 1); break;
            }
        }

        if (plain.Length > spanStart)
        {
            // The text after the last tag has no later tag to flush it, so it is added here with
            // whatever styles are still open.
            spans.Add(new TextSpan(spanStart, plain.Length - spanStart, bold > 0, italic > 0, colors.Count > 0, colors.Count > 0 ? colors[^1] : default));
        }

        return plain.ToString();
    }

    private static bool TryReadTag(string source, int start, out TagKind kind, out Color color, out int end)
    {
        kind = default;
        color = default;
        // Takes the first '>' after the '<'. If there is none, end becomes 0, which the caller
        // does not use because the result is false.
        var close = source.IndexOf('>', start + 1);
        end = close + 1;
        if (close < 0)
        {
            return false;
        }

        var body = source.AsSpan(start + 1, close - start - 1);
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Bold;
        }
        else if (body.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.BoldEnd;
        }
        else if (body.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Italic;
        }
        else if (body.Equals("/i", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.ItalicEnd;
        }
        else if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // Names must match in full, ignoring case; spaces inside the brackets make the tag
            // literal text.
            kind = TagKind.ColorEnd;
        }
        else if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(body[6..].Trim('"'), out color))
        {
            // Reached only when the colour parsed, after optional double quotes around the value
            // were trimmed.
            kind = TagKind.Color;
        }
        else
        {
            return false;
        }

        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value, out color);
        }

        color = value switch
        {
            _ when value.Equals("white", StringComparison.OrdinalIgnoreCase) => Color.White,
            _ when value.Equals("black", StringComparison.OrdinalIgnoreCase) => Color.Black,
            _ when value.Equals("red", StringComparison.OrdinalIgnoreCase) => Color.Red,
            _ when value.Equals("green", StringComparison.OrdinalIgnoreCase) => Color.Green,
            _ when value.Equals("blue", StringComparison.OrdinalIgnoreCase) => Color.Blue,
            _ when value.Equals("yellow", StringComparison.OrdinalIgnoreCase) => Color.Yellow,
            _ when value.Equals("cyan", StringComparison.OrdinalIgnoreCase) => Color.Cyan,
            _ when value.Equals("magenta", StringComparison.OrdinalIgnoreCase) => Color.Magenta,
            _ when value.Equals("grey", StringComparison.OrdinalIgnoreCase) || value.Equals("gray", StringComparison.OrdinalIgnoreCase) => Color.Gray,
            _ when value.Equals("orange", StringComparison.OrdinalIgnoreCase) => Color.FromBytes(255, 165, 0),
            _ => Color.Clear,
        };
        // Clear doubles as the mark for an unknown or empty name, so no name may map to it. Hex
        // values returned earlier and do not pass this test.
        return color != Color.Clear;
    }
}
