using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Engine.Tests.Platform;

public class ResolutionListTests
{
    // Offering sizes larger than the monitor would open windows that do not fit; the monitor's own size must always be offered.
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(1366, 768, 1366, 768)]
    public void Offers_the_monitor_size_first_and_nothing_bigger(int width, int height, int firstWidth, int firstHeight)
    {
        var list = ResolutionList.For(width, height);
        Assert.Equal(new ScreenResolution(firstWidth, firstHeight), list[0]);
        Assert.All(list, r => Assert.True(r.Width <= width && r.Height <= height, $"{r} does not fit {width}x{height}"));
        Assert.Equal(list.Count, list.Distinct().Count());
        Assert.Contains(new ScreenResolution(800, 600), list);
    }

    // A monitor that reports no size (some virtual displays) still gets the common list rather than nothing.
    [Fact]
    public void Unknown_monitor_size_offers_the_common_sizes() => Assert.Contains(new ScreenResolution(1920, 1080), ResolutionList.For(0, 0));
}
