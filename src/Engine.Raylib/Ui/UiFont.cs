using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// One loaded face with its advances read once into a table, so measuring text never calls into raylib.
/// Glyphs are rasterised at <see cref="Font.BaseSize"/> and scaled with bilinear filtering.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private readonly Dictionary<int, float> _advances = [];
    private readonly bool _owned;
    private readonly float _fallbackAdvance;

    private UiFont(Font font, bool owned, float spacingPerPixel)
    {
        Font = font;
        _owned = owned;
        SpacingPerPixel = spacingPerPixel;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
            _advances[glyph.Value] = advance;
        }

        _fallbackAdvance = _advances.TryGetValue('?', out var question) ? question : font.BaseSize * 0.5f;
    }

    public Font Font { get; }

    /// <summary>Extra space between glyphs per pixel of size (raylib's built-in font needs some).</summary>
    public float SpacingPerPixel { get; }

    public static UiFont? LoadTtf(string path, int baseSize, int[] codepoints)
    {
        var font = Rl.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        if (!Rl.IsFontValid(font) || font.GlyphCount == 0)
        {
            return null;
        }

        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new UiFont(font, owned: true, spacingPerPixel: 0f);
    }

    public static UiFont BuiltIn() => new(Rl.GetFontDefault(), owned: false, spacingPerPixel: 0.1f);

    public float Measure(ReadOnlySpan<char> text, float sizePixels)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }

        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += _advances.TryGetValue(rune.Value, out var advance) ? advance : _fallbackAdvance;
            count++;
        }

        var scale = sizePixels / Font.BaseSize;
        return (width * scale) + ((count - 1) * SpacingPerPixel * sizePixels);
    }

    public void Dispose()
    {
        if (_owned)
        {
            Rl.UnloadFont(Font);
        }
    }
}
