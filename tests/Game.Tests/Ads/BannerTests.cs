/*
 * Drives the banner, the native banners and the start-up cross promotion on an ad platform where a
 * load finishes only when a test completes it. Each test builds its own Stage, which creates the
 * components in one scene, registers an "Empty" scene to leave for, and runs one frame so that the
 * loads are pending. The test then completes a load or lets time pass, steps frames, and reads the
 * result from the scene objects, the log or the bridge's call count.
 */
using System.Numerics;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Tests.Ads;

public class BannerTests
{
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            // The scene callback fills Holder, View and BigHolder, so the three properties hold
            // null until the scene has been built.
            Test = new TestHost(scene =>
            {
                var canvas = UiFactory.Canvas(scene, "Canvas");
                Holder = scene.CreateObject("Banner Holder").AddComponent<fbbanner_gameobjectscript>();
                View = NativeBannerTemplate.Build(canvas);
                // Switched on here, so when the native banner test later finds this view inactive,
                // something after the build must have hidden it.
                View.GameObject.SetActive(true);
                BigHolder = UiFactory.Element(canvas, "Big Holder", UiFactory.Center, new Vector2(0f, -200f), new Vector2(420f, 90f)).AddComponent<Fb_BigBanner_gameObjectScript>();
                scene.CreateObject("Cross Promo Start").AddComponent<crosspromostart>();
            });
            // Installed before the scene starts, so the components meet the hand-driven platform
            // from their first frame.
            Platform = AdPlatform.Install(Test.Host, AdsSettings.ByHand());
            Test.Host.Scenes.Register("Empty", _ => { });
            Test.Start("Test");
            Test.Step();
        }

        public TestHost Test { get; }

        public AdPlatform Platform { get; }

        public fbbanner_gameobjectscript Holder { get; private set; } = null!;

        public FB_Banner_Sq View { get; private set; } = null!;

        public Fb_BigBanner_gameObjectScript BigHolder { get; private set; } = null!;

        /// <summary>
        /// Read afresh through the holder at each use, and valid only once the holder has created
        /// its view, which the step in the constructor allows for.
        /// </summary>
        public AdView Banner => Holder.Banner.adView!;

        public void Dispose() => Test.Dispose();
    }

    // A banner that fails says why, once, and never appears.
    [Fact]
    public void Failed_banner_logs_its_error_and_never_shows()
    {
        using var stage = new Stage();

        stage.Banner.Load.Complete(filled: false);
        // The 30 frames give a wrongly shown banner time to appear before its absence is checked.
        stage.Test.Step(30);

        Assert.Contains("Banner failed to load with error: No fill", stage.Test.LogSink.Messages(LogLevel.Information));
        Assert.Null(stage.Test.Scene.Find(AdView.BannerName));
    }

    // The banner shows at the top edge, 50 high, once loaded, and leaving its scene disposes it.
    [Fact]
    public void Loaded_banner_shows_at_the_top_and_leaving_the_scene_disposes_it()
    {
        using var stage = new Stage();
        // Kept in a local so that IsDisposed can still be read after the scene, and the holder
        // with it, has gone.
        var banner = stage.Banner;

        banner.Load.Complete(filled: true);
        stage.Test.Step();
        var shown = stage.Test.Scene.Find(AdView.BannerName)!;
        var rect = shown.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(0f, rect.Y, 1);
        // The height of 50 belongs to a layout 720 high and scales with the real screen: at a
        // height of 1080 it would be 50 * 1080 / 720 = 75.
        Assert.Equal(50f * UiSystem.Of(stage.Test.Host).ScreenHeight / 720f, rect.Height, 1);
        Assert.Contains("Banner logged impression.", stage.Test.LogSink.Messages(LogLevel.Information));
        Assert.True(UiSystem.Of(stage.Test.Host).Click(AdView.BannerName).Clicked);
        Assert.Contains("Banner clicked.", stage.Test.LogSink.Messages(LogLevel.Information));

        stage.Test.Host.Scenes.LoadScene("Empty");
        // The checks wait two frames, so the scene change and the destruction it brings have run
        // by then.
        stage.Test.Step(2);

        Assert.True(banner.IsDisposed);
        Assert.True(shown.IsDestroyed);
    }

    // The native banner keeps out of sight until its ad arrives, then shows the ad through the game's own controls;
    // the holder lays its ad out in the template it builds inside itself.
    [Fact]
    public void Native_banners_stay_hidden_until_their_ads_load_then_show_them_in_place()
    {
        using var stage = new Stage();
        var holderView = stage.BigHolder.Banner!;
        stage.Test.Step(30);
        Assert.False(stage.View.GameObject.ActiveSelf);
        Assert.False(holderView.GameObject.ActiveSelf);

        // Each view has its own ad and its own load; completing one would leave the other hidden.
        stage.View.Ad!.Load.Complete(filled: true);
        holderView.Ad!.Load.Complete(filled: true);
        stage.Test.Step();

        foreach (var view in new[] { stage.View, holderView })
        {
            Assert.True(view.GameObject.ActiveInHierarchy);
            Assert.Equal("Desert Convoy Racing", view.advertiserName!.Value);
            Assert.Equal("Sponsored", view.sponsored!.Value);
            Assert.Equal("Install Now", view.callToActionButton!.GetComponentInChildren<Text>()!.Value);
            Assert.Equal("AdChoices", view.adChoices!.Label!.Value);
        }

        stage.Test.Host.Scenes.LoadScene("Empty");
        stage.Test.Step(2);
        Assert.Contains("NativeAdTest was destroyed!", stage.Test.LogSink.Messages(LogLevel.Information));
    }

    // The start-up promotion loads at once; its display waits for 3 s of running game time.
    [Fact]
    public void Cross_promotion_at_time_scale_zero_loads_at_once_and_shows_after_three_running_seconds()
    {
        using var stage = new Stage();
        Assert.Contains(stage.Test.LogSink.Messages(LogLevel.Information), m => m.EndsWith(": LoadAds", StringComparison.Ordinal));
        stage.Test.Host.Time.TimeScale = 0f;

        // Ten seconds of host time pass at time scale 0. A display timed by anything but scaled
        // game time would call the bridge here.
        stage.Test.Host.StepSeconds(10f);
        Assert.Equal(0, stage.Platform.Bridge.CallCount);

        stage.Test.Host.Time.TimeScale = 1f;
        // The two steps bracket the 3 s wait: 2.7 s is still short of it, and 0.5 s more makes 3.2
        // s. The 0.3 s margin also absorbs the frame already run by the stage.
        stage.Test.StepGameSeconds(2.7f);
        Assert.Equal(0, stage.Platform.Bridge.CallCount);
        stage.Test.StepGameSeconds(0.5f);

        Assert.Equal(1, stage.Platform.Bridge.CallCount);
    }

    /// <summary>
    /// The wait must end with its scene. Leaving after 2 s and running 5 s more passes the 3 s mark
    /// by far, so a wait that outlived the scene would show up as a bridge call.
    /// </summary>
    [Fact]
    public void Cross_promotion_never_shows_when_its_scene_ends_first()
    {
        using var stage = new Stage();
        stage.Test.StepGameSeconds(2f);

        stage.Test.Host.Scenes.LoadScene("Empty");
        stage.Test.StepGameSeconds(5f);

        Assert.Equal(0, stage.Platform.Bridge.CallCount);
    }
}
