using FrontlineDelta.Kits.Ads;
using Microsoft.Extensions.Time.Testing;

namespace FrontlineDelta.Kits.Tests.Ads;

public class FullScreenCapTests
{
    public enum Ask
    {
        Interstitial,
        House,
        Video,
    }

    // A new player met a full-screen ad every 6 to 15 s. After any full-screen ad closes, the networks fill no other
    // one for the cap's seconds of real time; the rewarded video, which the player asks for, is never capped and
    // starts no window of its own; a cap of 0 lets every request through.
    [Theory]
    [InlineData(90f, Ask.Interstitial, 30.0, Ask.Interstitial, false)]
    [InlineData(90f, Ask.Interstitial, 89.9, Ask.House, false)]
    [InlineData(90f, Ask.House, 60.0, Ask.Interstitial, false)]
    [InlineData(90f, Ask.Interstitial, 90.0, Ask.Interstitial, true)]
    [InlineData(90f, Ask.House, 200.0, Ask.House, true)]
    [InlineData(90f, Ask.Interstitial, 1.0, Ask.Video, true)]
    [InlineData(90f, Ask.Video, 1.0, Ask.Interstitial, true)]
    [InlineData(3600f, Ask.Interstitial, 3599.0, Ask.Interstitial, false)]
    [InlineData(0f, Ask.Interstitial, 0.0, Ask.Interstitial, true)]
    [InlineData(0f, Ask.House, 0.0, Ask.House, true)]
    public void A_second_request_shows_only_outside_the_window_of_the_first(float cap, Ask first, double secondsLater, Ask second, bool secondShows)
    {
        using var stage = new Stage(cap);

        Assert.True(stage.Request(first), "the first request should always show");
        stage.Clock.Advance(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(secondShows, stage.Request(second));
    }

    // The window runs from the close, not from the show: an ad left on screen for a minute still holds the next
    // one back for the cap's full length after it is closed.
    [Fact]
    public void Window_starts_when_the_ad_is_closed()
    {
        using var stage = new Stage(90f, overlay: true);
        Assert.True(stage.Request(Ask.Interstitial));
        stage.Clock.Advance(TimeSpan.FromSeconds(60.0));
        Assert.False(stage.Request(Ask.House), "nothing else while an ad is up");

        stage.Test.Host.StepSeconds(AdsSettings.Defaults.CloseAfterSeconds + 0.1f);
        Assert.True(stage.Platform.Overlay.Close());
        stage.Clock.Advance(TimeSpan.FromSeconds(89.0));
        Assert.False(stage.Request(Ask.Interstitial));
        stage.Clock.Advance(TimeSpan.FromSeconds(1.0));
        Assert.True(stage.Request(Ask.Interstitial));
    }

    // Inside the window the networks answer "not ready" and keep what they loaded: the fill shows once the window is over.
    [Fact]
    public void Capped_networks_report_nothing_ready_and_keep_their_fill()
    {
        using var stage = new Stage(90f);
        stage.Request(Ask.House);
        stage.Load();

        Assert.False(stage.Platform.IronSource.IsInterstitialReady());
        Assert.False(stage.Platform.AppLovin.HasPreloadedInterstitial());
        Assert.False(stage.Platform.Chartboost.HasInterstitial(CBLocation.Default));
        Assert.False(stage.Platform.UnityAds.IsReady());
        Assert.True(stage.Platform.UnityAds.IsReady(AdvertisementService.RewardedPlacement));
        stage.Platform.IronSource.ShowInterstitial();
        Assert.Single(stage.Platform.Overlay.Shown);

        stage.Clock.Advance(TimeSpan.FromSeconds(90.0));
        Assert.True(stage.Platform.IronSource.IsInterstitialReady());
        Assert.True(stage.Platform.Chartboost.HasInterstitial(CBLocation.Default));
    }

    // The game can hold full-screen ads back (a first-start choice) whatever the cap, and only its own release frees them.
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void A_hold_keeps_every_full_screen_ad_back_until_released(float cap)
    {
        using var stage = new Stage(cap);
        stage.Platform.Pacing.Hold("first start");
        stage.Platform.Pacing.Release("something else");

        Assert.False(stage.Request(Ask.House));
        Assert.False(stage.Request(Ask.Interstitial));
        Assert.True(stage.Request(Ask.Video));

        stage.Platform.Pacing.Release("first start");
        Assert.True(stage.Request(Ask.Interstitial));
    }

    /// <summary>A platform with the ads' own clock moved by hand and every load filled on request.</summary>
    private sealed class Stage : IDisposable
    {
        public Stage(float cap, bool overlay = false)
        {
            Test = new TestHost(_ => { });
            Test.Host.AddService<IHousePromotions>(new TwoPromotions());
            Platform = AdPlatform.Install(Test.Host, AdsSettings.ByHand(overlay, cap), Clock);
            Test.Start("Test");
            Test.Step();
        }

        public TestHost Test { get; }

        public FakeTimeProvider Clock { get; } = new();

        public AdPlatform Platform { get; }

        public void Load()
        {
            Platform.IronSource.LoadInterstitial();
            Platform.IronSource.Interstitial.Complete(filled: true);
            Platform.AppLovin.PreloadInterstitial();
            Platform.AppLovin.Interstitial.Complete(filled: true);
            Platform.Chartboost.CacheInterstitial(CBLocation.Default);
            Platform.Chartboost.Interstitial.Complete(filled: true);
            Platform.UnityAds.Default.Complete(filled: true);
            Platform.UnityAds.Rewarded.Complete(filled: true);
        }

        /// <summary>Asks for one ad of the kind; true when it was shown.</summary>
        public bool Request(Ask ask)
        {
            Load();
            var before = Platform.Overlay.Shown.Count;
            switch (ask)
            {
                case Ask.Interstitial:
                    Platform.IronSource.ShowInterstitial();
                    break;
                case Ask.House:
                    Platform.Bridge.CallStatic("bridge", "Call", Platform.Bridge.CurrentActivity, "q");
                    break;
                default:
                    Platform.UnityAds.Show(AdvertisementService.RewardedPlacement, _ => { });
                    break;
            }

            return Platform.Overlay.Shown.Count > before;
        }

        public void Dispose() => Test.Dispose();
    }

    private sealed class TwoPromotions : IHousePromotions
    {
        public IReadOnlyList<HouseCreative> Usable() => [new("a", default, default), new("b", default, default)];
    }
}
