using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Engine.Tests.Platform;

/// <summary>
/// On a desktop without a browser the link buttons only logged a warning, and sharing said "copied" with nothing on
/// the clipboard: the platform now tells whether a page opened and whether the clipboard took the text.
/// </summary>
public class DesktopPlatformTests
{
    // A stand-in for the desktop's opener on PATH: xdg-open exits 3 or 4 when no browser can be found.
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public async Task A_page_counts_as_opened_only_when_the_opener_succeeds(int exitCode, bool opened)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("opener-").FullName;
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        try
        {
            var opener = Path.Combine(folder, "xdg-open");
            File.WriteAllText(opener, $"#!/bin/sh\nexit {exitCode}\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Environment.SetEnvironmentVariable("PATH", folder + Path.PathSeparator + path);
            var platform = new DesktopPlatform(new Log());

            var result = await platform.OpenUrl(new Uri("https://example.com/games")).WaitAsync(TimeSpan.FromSeconds(60));

            Assert.Equal(opened, result);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clipboard_counts_a_copy_only_when_the_window_took_it(bool takes)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var platform = new DesktopPlatform(log, new StubClipboard(takes));

        Assert.Equal(takes, platform.TrySetClipboard("Check out"));
        Assert.Equal(takes ? "Check out" : string.Empty, platform.Clipboard);
        Assert.Equal(takes ? 0 : 1, sink.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void Without_a_window_there_is_no_clipboard_to_copy_to() =>
        Assert.False(new DesktopPlatform(new Log()).TrySetClipboard("text"));

    private sealed class StubClipboard(bool takes) : IClipboard
    {
        public bool TrySetText(string text) => takes;
    }
}
