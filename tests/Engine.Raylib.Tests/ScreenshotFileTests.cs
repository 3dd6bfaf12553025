using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;

namespace FrontlineDelta.Engine.Raylib.Tests;

public class ScreenshotFileTests
{
    // F12 pictures belong beside the player's saves; a run that keeps nothing on disk writes them to the current folder.
    [Fact]
    public void F12_pictures_go_to_the_data_folder_or_the_current_one()
    {
        var folder = Directory.CreateTempSubdirectory("fd-shots-").FullName;
        try
        {
            using (var kept = GameHost.CreateHeadless(new HostOptions { DataFolder = folder }))
            {
                var path = RaylibBackend.ScreenshotFileFor(kept);
                Assert.Equal(folder, Path.GetDirectoryName(path));
                Assert.EndsWith(".png", path, StringComparison.Ordinal);
            }

            using var inMemory = GameHost.CreateHeadless();
            Assert.Equal(Directory.GetCurrentDirectory(), Path.GetDirectoryName(RaylibBackend.ScreenshotFileFor(inMemory)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
