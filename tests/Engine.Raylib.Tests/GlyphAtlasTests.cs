using FrontlineDelta.Engine.Raylib.Tests.Support;
using FrontlineDelta.Engine.Raylib.Ui;

namespace FrontlineDelta.Engine.Raylib.Tests;

public sealed class GlyphAtlasTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fd-glyphs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The faces rasterise on pool threads before there is a window: an unreadable or bogus file must give
    // "no face" (the UI then falls back to the built-in font), never a crash or a half-made atlas.
    [Fact]
    public void Missing_or_bogus_font_files_give_no_atlas()
    {
        var bogus = Path.Combine(_folder, "bogus.ttf");
        File.WriteAllBytes(bogus, [1, 2, 3, 4, 5, 6, 7, 8]);
        var ascii = RaylibTextMeasurer.AsciiCodepoints();

        Assert.Null(GlyphAtlas.Rasterise(null, 48, ascii));
        Assert.Null(GlyphAtlas.Rasterise(Path.Combine(_folder, "none.ttf"), 48, ascii));
        Assert.Null(GlyphAtlas.Rasterise(bogus, 48, ascii));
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
