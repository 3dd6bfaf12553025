using FrontlineDelta.Engine.Raylib.Hosting;

namespace FrontlineDelta.Engine.Raylib.Tests;

public class DisplayProbeTests
{
    // Raylib segfaults opening a window without a display; the probe must say "none" rather than let it try.
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void Display_is_found_from_x11_or_wayland(string? display, string? wayland, bool expected)
    {
        var found = DisplayProbe.HasUnixDisplay(name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        });
        Assert.Equal(expected, found);
    }

    [Fact]
    public void Missing_display_message_points_at_headless_mode() => Assert.Contains("--headless", DisplayProbe.MissingDisplayMessage, StringComparison.Ordinal);
}
