/*
 * Tests how the headless screen service handles resolution changes. Each test creates a headless
 * host without a scene, changes the size or the full-screen state through the service, and reads
 * the result back at once.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.Platform;

public class HeadlessScreenTests
{
    // An options screen tested headless must see its choices take effect where layouts read them
    // (the renderer's and the UI's screen sizes), and a size no window could take must change nothing.
    [Theory]
    [InlineData(800, 600, false, 800, 600)]
    [InlineData(1024, 768, true, 1920, 1080)]
    [InlineData(0, 600, false, 1280, 720)]
    [InlineData(-5, -5, true, 1280, 720)]
    public void A_new_resolution_reaches_the_renderer_and_the_interface(int width, int height, bool fullScreen, int expectedWidth, int expectedHeight)
    {
        using var host = GameHost.CreateHeadless();
        var screen = host.GetService<IScreenService>()!;

        // Full screen takes the monitor's 1920x1080 whatever size is asked for. A zero or negative
        // size is refused as a whole, so the last case keeps 1280x720 although it also asks for
        // full screen.
        screen.SetResolution(width, height, fullScreen);

        Assert.Equal((expectedWidth, expectedHeight), (screen.Width, screen.Height));
        Assert.Equal((expectedWidth, expectedHeight), (RenderSettings.Of(host).ScreenWidth, RenderSettings.Of(host).ScreenHeight));
        Assert.Equal((expectedWidth, expectedHeight), (UiSystem.Of(host).ScreenWidth, UiSystem.Of(host).ScreenHeight));
    }

    [Fact]
    public void Leaving_full_screen_returns_to_the_windowed_size_and_the_list_fits_the_monitor()
    {
        using var host = GameHost.CreateHeadless();
        var screen = host.GetService<IScreenService>()!;

        // The requested size is not used while in full screen, but it must be remembered as the
        // windowed size to return to.
        screen.SetResolution(1024, 768, fullScreen: true);
        screen.FullScreen = false;

        Assert.Equal((1024, 768), (screen.Width, screen.Height));
        Assert.Equal(new ScreenResolution(1920, 1080), screen.Resolutions[0]);
        Assert.DoesNotContain(screen.Resolutions, size => size.Width > 1920 || size.Height > 1080);
    }
}
