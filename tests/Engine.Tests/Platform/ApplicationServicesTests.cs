/*
 * Checks the services an application offers to game code: opening web addresses, reporting its
 * name and identifier, and copying text. The tests call them on a started test host and then read
 * the platform behind it, which records opened addresses and holds the clipboard text.
 */
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Platform;

public class ApplicationServicesTests
{
    // Only web pages may be opened: a file, a program or a malformed address from data must never start anything.
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/store?id=com.frontlinedelta.game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string? address, bool opened)
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var platform = (HeadlessPlatform)test.Host.Application.Platform;

        Assert.Equal(opened, test.Host.Application.OpenUrl(address));

        // The return value alone would not prove that a refused address stayed away from the
        // platform, so the record is checked too. A refusal also logs exactly one warning, and an
        // accepted address none.
        Assert.Equal(opened ? 1 : 0, platform.OpenedUrls.Count);
        Assert.Equal(opened ? 0 : 1, test.LogSink.Messages(Engine.Logging.LogLevel.Warning).Count());
    }

    /// <summary>
    /// Guards the path from host options to the application, and from a copy to the platform's
    /// clipboard.
    /// </summary>
    [Fact]
    public void Product_name_identifier_and_clipboard_come_from_settings_and_the_platform()
    {
        var settings = new AppSettings { ProductName = "Test Game", Identifier = "org.example.test" };
        using var test = new TestHost(_ => { }, new Engine.Hosting.HostOptions { Settings = settings });
        test.Start();

        Assert.True(test.Host.Application.TryCopy("Check out Test Game"));

        Assert.Equal("Test Game", test.Host.Application.ProductName);
        Assert.Equal("org.example.test", test.Host.Application.Identifier);
        Assert.Equal("Check out Test Game", test.Host.Application.Platform.Clipboard);
    }
}
