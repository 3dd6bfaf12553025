using FrontlineDelta.Engine.Raylib.Ui;

namespace FrontlineDelta.Engine.Raylib.Tests;

// A stock Windows or macOS machine has no DejaVu: the game must draw with the copy it ships, and must
// not prefer a system copy (another version, other glyphs) when its own is there.
public sealed class FontFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fd-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_fonts_shipped_beside_the_game_come_first()
    {
        var found = FontFiles.Find();

        Assert.NotNull(found);
        Assert.Equal(FontOrigin.Bundled, found.Origin);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "fonts", FontFiles.RegularFileName), found.Path);
        Assert.NotNull(FontFiles.BoldBeside(found.Path));
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "fonts", "LICENSE.txt")), "the font ships without its licence");
    }

    [Fact]
    public void Without_its_own_fonts_folder_the_game_falls_back_to_the_system()
    {
        var found = FontFiles.Find(Path.Combine(_folder, "missing"));

        Assert.True(found is null || found.Origin == FontOrigin.System);
    }

    [Fact]
    public void A_bundled_folder_is_taken_wherever_it_is()
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "fonts", FontFiles.RegularFileName), Path.Combine(_folder, FontFiles.RegularFileName));

        var found = FontFiles.Find(_folder);

        Assert.Equal(new FontFile(Path.Combine(_folder, FontFiles.RegularFileName), FontOrigin.Bundled), found);
        Assert.Null(FontFiles.BoldBeside(found!.Path));
    }
}
