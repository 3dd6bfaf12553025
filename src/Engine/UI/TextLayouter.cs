/*
 * Cuts text into tokens, each a word plus its trailing spaces, and advances a pen position across
 * the current line. Measure decides whether a word still fits, Emit extends or starts a run, and
 * Flush and EndLine close runs and lines. These local functions share the captured pen, run and
 * line variables, so their call order matters. Runs are first stored left-aligned at Y 0, and a
 * last pass shifts them once the line widths and block height are known.
 */
namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Breaks styled text into lines (at "\n", and between words when wrapping) and positions one
/// run per line and style. Runs only when a text or its rect changes, so it may allocate run strings.
/// </summary>
internal static class TextLayouter
{
    /// <summary>Fills <paramref name="runs"/>; returns the size of the laid-out block in pixels.</summary>
    public static (float Width, float Height) Layout(
        string plain, List<TextSpan> spans, TextLayoutSettings settings, ITextMeasurer measurer, List<TextRun> runs, List<float> lineWidths)
    {
        runs.Clear();
        lineWidths.Clear();
        var size = settings.FontSizePixels;
        var lineHeight = measurer.LineHeight(size) * settings.LineSpacing;
        var line = 0;
        var x = 0f;
        var contentWidth = 0f;
        var spanIndex = 0;

        // The run being built: characters [runStart, runEnd) of one span on the current line.
        int runStart = 0, runEnd = 0, runSpan = -1;
        var runX = 0f;

        var p = 0;
        while (p < plain.Length)
        {
            if (plain[p] == '\n')
            {
                EndLine();
                p++;
                continue;
            }

            var wordEnd = p;
            while (wordEnd < plain.Length && plain[wordEnd] is not (' ' or '\n'))
            {
                wordEnd++;
            }

            // Trailing spaces join the word's token, so they move the pen but are not measured for
            // wrapping or alignment.
            var tokenEnd = wordEnd;
            while (tokenEnd < plain.Length && plain[tokenEnd] == ' ')
            {
                tokenEnd++;
            }

            var wordWidth = Measure(p, wordEnd);
            // With Width 100 and x at 60, a word 45 wide gives 105 and moves down. The x > 0 test
            // keeps an overlong word on the line it starts, where it overflows instead of leaving
            // an empty line above. The 0.01 absorbs float rounding.
            if (settings.Wrap && x > 0f && x + wordWidth > settings.Width + 0.01f)
            {
                EndLine();
            }

            if (wordEnd > p)
            {
                contentWidth = x + wordWidth;
            }

            Emit(p, tokenEnd);
            p = tokenEnd;
        }

        // Closes the last line even when nothing is on it, so empty text yields one line of width
        // 0 and "a\n" yields two lines.
        EndLine();

        var blockHeight = lineWidths.Count * lineHeight;
        var maxWidth = 0f;
        foreach (var width in lineWidths)
        {
            maxWidth = MathF.Max(maxWidth, width);
        }

        // The alignment's number encodes a 3 by 3 grid: 5 gives column 2 (right) and row 1
        // (middle).
        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        var top = row switch
        {
            0 => 0f,
            1 => (settings.Height - blockHeight) * 0.5f,
            _ => settings.Height - blockHeight,
        };
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            // Negative when the line is wider than the rect; centred text then spills out equally
            // on both sides.
            var free = settings.Width - lineWidths[run.Line];
            var left = column switch { 0 => 0f, 1 => free * 0.5f, _ => free };
            runs[i] = run with { X = run.X + left, Y = top + (run.Line * lineHeight) };
        }

        return (maxWidth, blockHeight);

        float Measure(int start, int end)
        {
            var total = 0f;
            var s = SpanAt(start);
            while (start < end)
            {
                var span = spans[s];
                var pieceEnd = Math.Min(end, span.Start + span.Length);
                total += measurer.MeasureWidth(plain.AsSpan(start, pieceEnd - start), size, settings.Bold || span.Bold);
                start = pieceEnd;
                s++;
            }

            return total;
        }

        void Emit(int start, int end)
        {
            while (start < end)
            {
                var s = SpanAt(start);
                var span = spans[s];
                var pieceEnd = Math.Min(end, span.Start + span.Length);
                // Adjacent tokens of one span merge into a single run; a style change or a new
                // line starts another.
                if (s != runSpan || start != runEnd)
                {
                    Flush();
                    runStart = start;
                    runSpan = s;
                    runX = x;
                }

                x += measurer.MeasureWidth(plain.AsSpan(start, pieceEnd - start), size, settings.Bold || span.Bold);
                runEnd = pieceEnd;
                start = pieceEnd;
            }
        }

        void Flush()
        {
            // The run's width is x - runX, so this must happen before x moves on to another run or
            // is reset.
            if (runSpan >= 0 && runEnd > runStart)
            {
                var span = spans[runSpan];
                runs.Add(new TextRun(plain[runStart..runEnd], runX, 0f, x - runX, lineHeight, size, line, settings.Bold || span.Bold, span.Italic, span.HasColor, span.Color));
            }

            runSpan = -1;
        }

        void EndLine()
        {
            Flush();
            lineWidths.Add(contentWidth);
            line++;
            x = 0f;
            contentWidth = 0f;
        }

        int SpanAt(int position)
        {
            // Tokens move forward, so the search resumes where the last one stopped.
            if (spanIndex >= spans.Count || spans[spanIndex].Start > position)
            {
                spanIndex = 0;
            }

            // Relies on the spans covering every character in order; a position past the last span
            // would index out of range.
            while (spans[spanIndex].Start + spans[spanIndex].Length <= position)
            {
                spanIndex++;
            }

            return spanIndex;
        }
    }
}
