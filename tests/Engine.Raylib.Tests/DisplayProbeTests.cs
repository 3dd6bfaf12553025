using FrontlineDelta.Engine.Raylib.Hosting;

namespace FrontlineDelta.Engine.Raylib.Tests;

public class DisplayProbeTests
{
    // Raylib segfaults opening a window without a display, and also when DISPLAY names a server that is not there:
    // the probe must say why rather than let it try. Its window library is X11 only, so Wayland alone is no display.
    [Theory]
    [InlineData(null, true, "DISPLAY is not set")]
    [InlineData("  ", true, "DISPLAY is not set")]
    [InlineData(":99", false, "':99' named by DISPLAY does not answer")]
    [InlineData(":0", null, "libX11.so.6")]
    [InlineData(":0", true, null)]
    public void Display_must_be_named_and_answer(string? display, bool? opens, string? problem)
    {
        var found = DisplayProbe.FindProblem(name => name == "DISPLAY" ? display : "wayland-0", _ => opens);

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found, StringComparison.Ordinal);
            Assert.Contains("--headless", found, StringComparison.Ordinal);
        }
    }

    // The real probe against a display number nobody serves: false, not a crash. 987 was sometimes another test's
    // display: the window tests' servers take the first free numbers, thousands of them on a busy machine.
    [Fact]
    public void A_display_nobody_serves_is_reported_unavailable()
    {
        var found = DisplayProbe.FindProblem(_ => ":64987", name => DisplayProbe.TryOpenX11(name));

        Assert.NotNull(found);
    }
}
