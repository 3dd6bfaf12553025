using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// The shipped faces' metrics without a window: the advances the drawn text uses, so a headless check can tell
/// whether a label fits its control and whether every glyph it needs is in the atlas.
/// </summary>
public sealed class FontMetrics : ITextMeasurer
{
    private const float LineHeightRatio = 1.2f;

    private readonly Dictionary<int, float> _regular;
    private readonly Dictionary<int, float> _bold;
    private readonly float _baseSize;

    private FontMetrics(Dictionary<int, float> regular, Dictionary<int, float> bold, float baseSize)
    {
        _regular = regular;
        _bold = bold;
        _baseSize = baseSize;
    }

    /// <summary>The codepoints the game's atlases load: a glyph outside them draws as a box.</summary>
    public static IReadOnlySet<int> AtlasCodepoints { get; } = new HashSet<int>(RaylibTextMeasurer.Codepoints());

    /// <summary>The metrics of the faces the game draws with; null when no DejaVu Sans is found.</summary>
    public static FontMetrics? Load()
    {
        if (FontFiles.Find() is not { } regular)
        {
            return null;
        }

        const int baseSize = 48;
        var codepoints = RaylibTextMeasurer.Codepoints();
        var regularAdvances = Read(regular.Path, baseSize, codepoints);
        if (regularAdvances is null)
        {
            return null;
        }

        var bold = FontFiles.BoldBeside(regular.Path);
        return new FontMetrics(regularAdvances, (bold is null ? null : Read(bold, baseSize, codepoints)) ?? regularAdvances, baseSize);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSizePixels, bool bold)
    {
        var advances = bold ? _bold : _regular;
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += advances.TryGetValue(rune.Value, out var advance) ? advance : advances.GetValueOrDefault('?', _baseSize * 0.5f);
        }

        return width * fontSizePixels / _baseSize;
    }

    public float LineHeight(float fontSizePixels) => fontSizePixels * LineHeightRatio;

    private static Dictionary<int, float>? Read(string path, int baseSize, int[] codepoints)
    {
        var atlas = GlyphAtlas.Rasterise(path, baseSize, codepoints);
        if (atlas is null)
        {
            return null;
        }

        try
        {
            return atlas.Advances();
        }
        finally
        {
            atlas.Discard();
        }
    }
}
