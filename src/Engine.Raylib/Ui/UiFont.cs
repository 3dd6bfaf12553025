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
    private readonly string? _path;
    private readonly int[]? _fullSet;
    private float _fallbackAdvance;

    private UiFont(Font font, bool owned, float spacingPerPixel, string? path = null, int[]? fullSet = null)
    {
        _owned = owned;
        _path = path;
        _fullSet = fullSet;
        IsComplete = fullSet is null;
        SpacingPerPixel = spacingPerPixel;
        Use(font);
    }

    public Font Font { get; private set; }

    /// <summary>True once every glyph the face was asked for is loaded.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Extra space between glyphs per pixel of size (raylib's built-in font needs some).</summary>
    public float SpacingPerPixel { get; }

    /// <param name="firstSet">The glyphs loaded now.</param>
    /// <param name="fullSet">The glyphs loaded when text first needs one outside <paramref name="firstSet"/>; null when the first set is all.</param>
    public static UiFont? LoadTtf(string path, int baseSize, int[] firstSet, int[]? fullSet = null)
    {
        var font = LoadFont(path, baseSize, firstSet);
        return font is { } loaded ? new UiFont(loaded, owned: true, spacingPerPixel: 0f, path, fullSet) : null;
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
        if (IsComplete)
        {
            return;
        }

        IsComplete = true;
        if (_path is null || _fullSet is null || LoadFont(_path, Font.BaseSize, _fullSet) is not { } full)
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

    private static Font? LoadFont(string path, int baseSize, int[] codepoints)
    {
        var font = Rl.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        if (!Rl.IsFontValid(font) || font.GlyphCount == 0)
        {
            return null;
        }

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
