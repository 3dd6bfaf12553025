using FrontlineDelta.Kits.Ads;
using Microsoft.Extensions.Time.Testing;

namespace FrontlineDelta.Kits.Tests.Ads;

public sealed class StandInLatencyTests
{
    // A network's latency runs on the platform's clock, not on frames: a test that moves a fake clock decides the
    // very frame a load ends, whatever the frames before it took.
    [Fact]
    public void A_load_ends_on_the_first_frame_after_its_latency_on_the_platforms_clock()
    {
        using var test = new TestHost(_ => { });
        var clock = new FakeTimeProvider();
        var platform = AdPlatform.Install(test.Host, new AdsSettings { Overlay = false, IronSource = new(2f, 1f) }, clock);
        test.Start("Test");
        test.Step();

        platform.IronSource.LoadInterstitial();
        test.Step(600);
        Assert.False(platform.IronSource.IsInterstitialReady(), "ten seconds of frames ended it");

        clock.Advance(TimeSpan.FromSeconds(1.99));
        test.Step();
        Assert.False(platform.IronSource.IsInterstitialReady(), "ended before its latency");

        clock.Advance(TimeSpan.FromSeconds(0.01));
        test.Step();
        Assert.True(platform.IronSource.IsInterstitialReady());
    }
}
