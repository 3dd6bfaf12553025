using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// One loaded face with its advances read once into a table, so measuring text never calls into raylib.
/// Glyphs are rasterised at <see cref="Font.BaseSize"/> and scaled with bilinear filtering. A TTF face
/// may open with a small first set of glyphs (rasterising them all costs start-up time) and load its
/// full set the first time text needs a glyph outside it, so measures and draws match the full face.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private readonly Dictionary<int, float> _advances = [];
    private readonly bool _owned;
    private Func<Font?>? _loadFull;
    private float _fallbackAdvance;

    private UiFont(Font font, bool owned, float spacingPerPixel, Func<Font?>? loadFull = null)
    {
        _owned = owned;
        _loadFull = loadFull;
        SpacingPerPixel = spacingPerPixel;
        Use(font);
    }

    public Font Font { get; private set; }

    /// <summary>True once every glyph the face was asked for is loaded.</summary>
    public bool IsComplete => _loadFull is null;

    /// <summary>Extra space between glyphs per pixel of size (raylib's built-in font needs some).</summary>
    public float SpacingPerPixel { get; }

    /// <summary>A face from an atlas rasterised ahead; call on the window's thread, which uploads it.</summary>
    /// <param name="full">Gives the atlas of the full glyph set when text first needs more; null when the first atlas is all.</param>
    public static UiFont FromAtlas(GlyphAtlas first, Func<GlyphAtlas?>? full = null) =>
        new(Filtered(first.Upload()), owned: true, spacingPerPixel: 0f, full is null ? null : () => full() is { } atlas ? Filtered(atlas.Upload()) : null);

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
            if (!_advances.TryGetValue(rune.Value, out var advance))
            {
                if (!IsComplete)
                {
                    // Measure again with the full face, as if it had been loaded from the start.
                    Complete();
                    return Measure(text, sizePixels);
                }

                advance = _fallbackAdvance;
            }

            width += advance;
            count++;
        }

        var scale = sizePixels / Font.BaseSize;
        return (width * scale) + ((count - 1) * SpacingPerPixel * sizePixels);
    }

    /// <summary>Loads the full glyph set if the face opened with less; keeps the first set if that load fails.</summary>
    public void Complete()
    {
        var loadFull = _loadFull;
        if (loadFull is null)
        {
            return;
        }

        _loadFull = null;
        if (loadFull() is not { } full)
        {
            return;
        }

        Rl.UnloadFont(Font);
        Use(full);
    }

    /// <summary>Completes the face when <paramref name="codepoints"/> holds a glyph it has not loaded.</summary>
    public void Require(ReadOnlySpan<int> codepoints)
    {
        if (IsComplete)
        {
            return;
        }

        foreach (var codepoint in codepoints)
        {
            if (!_advances.ContainsKey(codepoint))
            {
                Complete();
                return;
            }
        }
    }

    public void Dispose()
    {
        if (_owned)
        {
            Rl.UnloadFont(Font);
        }
    }

    private static Font Filtered(Font font)
    {
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void Use(Font font)
    {
        Font = font;
        _advances.Clear();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
            _advances[glyph.Value] = advance;
        }

        _fallbackAdvance = _advances.TryGetValue('?', out var question) ? question : font.BaseSize * 0.5f;
    }
}
