using FrontlineDelta.Engine.Raylib.Tests.Support;
using FrontlineDelta.Engine.Raylib.Ui;

namespace FrontlineDelta.Engine.Raylib.Tests;

public sealed class GlyphAtlasTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fd-glyphs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The faces rasterise on pool threads before there is a window: an unreadable or bogus file must give
    // "no face" (the UI then falls back to the built-in font), never a crash or a half-made atlas. The
    // rasteriser trusts the file's table offsets, so a bad directory must be caught before it reads one.
    [Fact]
    public void Missing_or_bogus_font_files_give_no_atlas()
    {
        var ascii = RaylibTextMeasurer.AsciiCodepoints();

        Assert.Null(GlyphAtlas.Rasterise(null, 48, ascii));
        Assert.Null(GlyphAtlas.Rasterise(Path.Combine(_folder, "none.ttf"), 48, ascii));
        foreach (var (name, bytes) in BogusFiles())
        {
            var path = Path.Combine(_folder, name);
            File.WriteAllBytes(path, bytes);
            Assert.Null(GlyphAtlas.Rasterise(path, 48, ascii));
        }
    }

    // A directory that promises more tables than the file holds, or a table past its end.
    private static IEnumerable<(string Name, byte[] Bytes)> BogusFiles()
    {
        yield return ("short.ttf", [1, 2, 3, 4, 5, 6, 7, 8]);
        yield return ("text.ttf", "this is not a font at all, only some text"u8.ToArray());
        var manyTables = new byte[64];
        manyTables[1] = 1;
        manyTables[4] = 0x05;
        manyTables[5] = 0x06;
        yield return ("many-tables.ttf", manyTables);
        var pastEnd = new byte[28];
        pastEnd[1] = 1;
        pastEnd[5] = 1;
        pastEnd[22] = 0x7F;
        yield return ("table-past-end.ttf", pastEnd);
    }

    // Rasterising is CPU work only, so it runs without a window; an atlas that is never uploaded is freed once.
    [FontFact]
    public void The_sans_face_rasterises_without_a_window_and_discards_once()
    {
        var atlas = GlyphAtlas.Rasterise(FontFiles.FindSans(), 48, RaylibTextMeasurer.Codepoints());

        Assert.NotNull(atlas);
        Assert.Equal(48, atlas.BaseSize);
        atlas.Discard();
        atlas.Discard();
        Assert.Throws<ObjectDisposedException>(() => atlas.Upload());
    }
}
