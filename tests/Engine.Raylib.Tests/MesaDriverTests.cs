using FrontlineDelta.Engine.Raylib.Hosting;

namespace FrontlineDelta.Engine.Raylib.Tests;

public class MesaDriverTests
{
    // Preloading guesses the driver's file: Mesa's own override must win, a missing one must not be "found",
    // and no driver at all must leave the window to load what it needs by itself.
    [Theory]
    [InlineData("/opt/mesa/dri", new[] { "/opt/mesa/dri/swrast_dri.so", "/usr/lib64/dri/swrast_dri.so" }, "/opt/mesa/dri/swrast_dri.so")]
    [InlineData("/missing:/opt/b", new[] { "/opt/b/swrast_dri.so" }, "/opt/b/swrast_dri.so")]
    [InlineData("/opt/mesa/dri", new[] { "/usr/lib64/dri/swrast_dri.so" }, "/usr/lib64/dri/swrast_dri.so")]
    [InlineData(null, new[] { "/usr/lib/dri/swrast_dri.so" }, "/usr/lib/dri/swrast_dri.so")]
    [InlineData("", new string[0], null)]
    public void Driver_is_looked_for_in_the_override_then_the_usual_folders(string? driversPath, string[] present, string? expected)
    {
        var found = MesaDriver.Find(driversPath, path => Array.IndexOf(present, path) >= 0);
        Assert.Equal(expected, found);
    }
}
