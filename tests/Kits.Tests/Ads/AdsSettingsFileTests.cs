/*
 * Checks how the ad settings are read from a file in a folder, and how its JSON text is parsed.
 * Tests of Load write something under AdsSettingsFile.FileName in a temporary folder and expect
 * the defaults plus one warning in the memory sink. Tests of Parse pass text directly, with no
 * folder or log, and look at clamping and defaults. xUnit creates a new instance for each case, so
 * neither the folder nor the collected warnings carry over from one case to the next.
 */
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Kits.Tests.Ads;

public sealed class AdsSettingsFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fd-ads-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();
    private readonly MemoryLogSink _sink = new();

    public AdsSettingsFileTests()
    {
        Directory.CreateDirectory(_folder);
        // Without the sink attached before Load runs, the warnings could not be counted.
        _log.AddSink(_sink);
    }

    /// <summary>
    /// Recursive, because a case may leave a file, a pipe or a link behind. A link is removed
    /// itself, without touching the device it points to.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A settings file the player or a tester edits by hand must never stop the game: anything unusable
    // gives the defaults with exactly one warning.
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"overlay\": \"yes\"}")]
    [InlineData("{\"closeAfterSeconds\": \"5\"}")]
    [InlineData("{\"networks\": {\"Facebook\": {\"fillRate\": null}}}")]
    [InlineData("{\"networks\": [1]}")]
    [InlineData("{\"minSecondsBetween\": \"90\"}")]
    public void Missing_or_malformed_file_gives_the_defaults_with_one_warning(string? content)
    {
        // Null stands for no file at all, while the empty string creates a file with no content;
        // both must end in the defaults.
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(_folder, AdsSettingsFile.FileName), content);
        }

        var settings = AdsSettingsFile.Load(_folder, _log);

        Assert.Equal(AdsSettings.Defaults, settings);
        // Single fails on no warning as well as on two, so a bad file is neither passed over
        // silently nor reported twice.
        Assert.Single(_sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Oversized_file_is_not_read()
    {
        // The text is well-formed JSON, so it is the size of over 70,000 bytes that has to lead to
        // the defaults and the warning.
        File.WriteAllText(Path.Combine(_folder, AdsSettingsFile.FileName), "{\"overlay\": true, \"pad\": \"" + new string('x', 70_000) + "\"}");

        Assert.Equal(AdsSettings.Defaults, AdsSettingsFile.Load(_folder, _log));
        Assert.Single(_sink.Messages(LogLevel.Warning));
    }

    // A pipe blocked the start; a link to /dev/zero reports no size and was read for 38 s and 7.5 GB.
    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("huge")]
    public async Task A_pipe_a_device_or_a_huge_file_gives_the_defaults_at_once(string kind)
    {
        var path = Path.Combine(_folder, AdsSettingsFile.FileName);
        switch (kind)
        {
            case "pipe":
                // Nothing ever writes to this pipe, so a plain open for reading would wait
                // forever.
                SpecialFiles.MakeFifo(path);
                break;
            case "huge":
                SpecialFiles.MakeHuge(path, 8L * 1024 * 1024 * 1024);
                break;
            default:
                // For the device rows the kind is itself the path the link points to.
                File.CreateSymbolicLink(path, kind);
                break;
        }

        // Load runs on another thread so that the wait can give up: a blocked read fails the test
        // after 30 s instead of hanging the run.
        var (settings, allocated) = await Task.Run(() =>
        {
            AdsSettings? loaded = null;
            var bytes = AllocationMeter.BytesOfOneCall(() => loaded = AdsSettingsFile.Load(_folder, _log));
            return (loaded, bytes);
        }).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(AdsSettings.Defaults, settings);
        Assert.Single(_sink.Messages(LogLevel.Warning));
        // A reader that went on through a device or the 8 GiB file would pass this 1 MiB limit,
        // even if it ended within the time allowed.
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
    }

    // The cap between full-screen ads is 0 (off) to an hour; a missing member keeps the default a new player gets.
    [Theory]
    [InlineData("{}", 90f)]
    [InlineData("{\"minSecondsBetween\": 0}", 0f)]
    [InlineData("{\"minSecondsBetween\": -5}", 0f)]
    [InlineData("{\"minSecondsBetween\": 45.5}", 45.5f)]
    [InlineData("{\"minSecondsBetween\": 1e12}", AdsSettings.MaxMinSecondsBetween)]
    public void Cap_between_full_screen_ads_is_read_and_clamped(string json, float expected) =>
        Assert.Equal(expected, AdsSettingsFile.Parse(json).MinSecondsBetween);

    // Values out of range are brought into range rather than refused, member by member.
    [Fact]
    public void Values_are_clamped_and_absent_members_keep_their_defaults()
    {
        // Each network tests another path: IronSource goes below the latency range and above the
        // fill range (-4 to 0, 3 to 1), Chartboost the reverse (1e30 to the maximum, -0.5 to 0).
        // AppLovin leaves out its latency, Facebook is absent, and "Unknown" must not disturb the
        // rest.
        var settings = AdsSettingsFile.Parse("""
            {
              "overlay": true,
              "closeAfterSeconds": 1000,
              "seed": 7,
              "networks": {
                "IronSource": { "latencySeconds": -4, "fillRate": 3 },
                "Chartboost": { "latencySeconds": 1e30, "fillRate": -0.5 },
                "AppLovin": { "fillRate": 0.25 },
                "Unknown": { "fillRate": 1 }
              }
            }
            """);

        Assert.True(settings.Overlay);
        Assert.Equal(AdsSettings.MaxCloseAfterSeconds, settings.CloseAfterSeconds);
        Assert.Equal(7, settings.Seed);
        Assert.Equal(new NetworkStandInSettings(0f, 1f), settings.IronSource);
        Assert.Equal(new NetworkStandInSettings(NetworkStandInSettings.MaxLatencySeconds, 0f), settings.Chartboost);
        // Defaults apply per member: the given 0.25 is kept although the latency beside it is
        // missing.
        Assert.Equal(new NetworkStandInSettings(AdsSettings.Defaults.AppLovin.LatencySeconds, 0.25f), settings.AppLovin);
        Assert.Equal(AdsSettings.Defaults.Facebook, settings.Facebook);
    }
}
