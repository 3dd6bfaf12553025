using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

public class RichTextTests
{
    // Tags must become styled spans, and broken markup must never throw or swallow the player's text.
    // Spans are written "text:b" (bold), "text:c" (coloured), "text:bc", or just "text".
    [Theory]
    [InlineData("plain", "plain", "plain")]
    [InlineData("a<b>bc</b>d", "abcd", "a|bc:b|d")]
    [InlineData("<b>open to the end", "open to the end", "open to the end:b")]
    [InlineData("x</b>y", "xy", "xy")]
    [InlineData("<color=#ff0000>r</color>g", "rg", "r:c|g")]
    [InlineData("<b><color=red>x</b>y</color>", "xy", "x:bc|y:c")]
    [InlineData("<color=nope>z</color>", "<color=nope>z", "<color=nope>z")]
    [InlineData("a < b > c", "a < b > c", "a < b > c")]
    [InlineData("<b", "<b", "<b")]
    [InlineData("<B>loud</B>", "loud", "loud:b")]
    [InlineData("<b></b>", "", "")]
    public void Markup_parses_into_spans_and_survives_bad_tags(string source, string plain, string expectedSpans)
    {
        var spans = new List<TextSpan>();

        var visible = RichTextParser.Parse(source, richText: true, spans);

        Assert.Equal(plain, visible);
        Assert.Equal(expectedSpans, Describe(visible, spans));
    }

    [Fact]
    public void Colour_tag_carries_its_colour_and_rich_text_off_keeps_tags_literal()
    {
        var spans = new List<TextSpan>();
        RichTextParser.Parse("<color=#00ff0080>g</color>", richText: true, spans);
        Assert.Equal(Color.FromBytes(0, 255, 0, 128), spans[0].Color);

        Assert.Equal("<b>x</b>", RichTextParser.Parse("<b>x</b>", richText: false, spans));
    }

    // Line breaks, word wrap and alignment must put runs where the renderer draws them; bold runs keep their style.
    // The estimate measures 5 pixels per character at size 10 (5.5 bold), lines 12 pixels apart.
    [Fact]
    public void Text_lays_out_lines_wrapped_and_aligned_with_bold_runs()
    {
        Text? text = null;
        using var test = new TestHost(scene =>
        {
            var label = UiScene.Element(UiScene.Canvas(scene), "Label", Vector2.Zero, new Vector2(60f, 100f));
            text = label.AddComponent<Text>();
            text.FontSize = 10;
            text.Alignment = TextAnchor.UpperRight;
            text.Value = "one <b>two</b> three\nfour";
        });
        test.Start();

        var runs = text!.Runs.ToArray();

        // "one two " fits 60 pixels (40.5); "three" wraps to a line of its own; "\n" starts "four".
        Assert.Equal(3, text.LineCount);
        Assert.Equal(
            [("one ", 0, false), ("two", 0, true), (" ", 0, false), ("three", 1, false), ("four", 2, false)],
            runs.Select(r => (r.Text, r.Line, r.Bold)).ToArray());
        var two = runs[1];
        Assert.Equal(60f - 36.5f + 20f, two.X, 3);
        Assert.Equal(35f, runs[3].X, 3);
        Assert.Equal(24f, runs[4].Y, 3);
    }

    // Best fit must pick the largest size that fits the rect, so long labels shrink instead of spilling.
    [Fact]
    public void Best_fit_shrinks_to_the_largest_size_that_fits()
    {
        Text? text = null;
        using var test = new TestHost(scene =>
        {
            var label = UiScene.Element(UiScene.Canvas(scene), "Title", Vector2.Zero, new Vector2(100f, 30f));
            text = label.AddComponent<Text>();
            text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            text.ResizeTextForBestFit = true;
            text.ResizeTextMinSize = 4;
            text.ResizeTextMaxSize = 40;
            text.Value = "MISSION 1";
        });
        test.Start();

        // Nine characters at half the size each must fit 100 pixels: size 22 (99 pixels wide, 26.4 tall).
        Assert.Equal(22f, text!.ResolvedFontSize);
    }

    private static string Describe(string plain, List<TextSpan> spans) => string.Join("|", spans.Select(s =>
    {
        var style = (s.Bold ? "b" : string.Empty) + (s.HasColor ? "c" : string.Empty);
        var part = plain.Substring(s.Start, s.Length);
        return style.Length == 0 ? part : $"{part}:{style}";
    }));
}
