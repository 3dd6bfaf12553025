using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// A TTF face's glyphs rasterised and packed into one atlas image in memory: the slow, CPU-only half of
/// loading a font, which touches no GL and so may run on a pool thread while the window opens. The
/// window's thread then turns it into a <see cref="Font"/> with <see cref="Upload"/>, or drops it.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    // raylib's own padding around TTF glyphs, so atlases match what LoadFontEx makes.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;

    private GlyphAtlas(int baseSize, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        BaseSize = baseSize;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    public int BaseSize { get; }

    /// <summary>Null when there is no file, it can't be read, or it holds no usable face (checked before the rasteriser sees it).</summary>
    public static GlyphAtlas? Rasterise(string? path, int baseSize, int[] codepoints)
    {
        if (path is null)
        {
            return null;
        }

        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (!FontFileCheck.IsWellFormed(data))
        {
            return null;
        }

        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Rl.LoadFontData(bytes, data.Length, baseSize, points, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return null;
            }

            Rectangle* recs = null;
            var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GlyphPadding, 0);
            var made = new GlyphAtlas(baseSize, codepoints.Length, glyphs, recs, atlas);
            if (atlas.Data is null || recs is null)
            {
                made.Discard();
                return null;
            }

            return made;
        }
    }

    /// <summary>On the window's thread: the atlas becomes a texture and the glyphs pass to the returned font, which owns them.</summary>
    public Font Upload()
    {
        ObjectDisposedException.ThrowIf(_glyphs is null, this);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Texture = Rl.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Rl.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }

    /// <summary>Each glyph's advance at <see cref="BaseSize"/>, read the way <see cref="UiFont"/> reads a loaded face's.</summary>
    public Dictionary<int, float> Advances()
    {
        ObjectDisposedException.ThrowIf(_glyphs is null, this);
        var advances = new Dictionary<int, float>(_count);
        for (var i = 0; i < _count; i++)
        {
            var glyph = _glyphs[i];
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : _recs[i].Width + glyph.OffsetX;
        }

        return advances;
    }

    /// <summary>Frees an atlas that was never uploaded (safe on any thread).</summary>
    public void Discard()
    {
        if (_glyphs is null)
        {
            return;
        }

        Rl.UnloadFontData(_glyphs, _count);
        Rl.MemFree(_recs);
        Rl.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
    }
}
