using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Ads;

public class AdOverlayTests
{
    // The overlay must outlast the scene change a level button starts right after asking for the ad.
    [Fact]
    public void Interstitial_from_a_level_button_is_still_on_screen_after_the_mission_loads()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            AdPlatform.Install(t.Host, AdsSettings.ByHand(overlay: true));
            t.Host.Store.SetInt("LAN", 0);
        });

        game.Click(MenuObjects.LevelButton(0, 0));
        Assert.NotNull(game.Find("Ad Overlay"));
        game.StepUntilScene(SceneNames.Infantry);
        game.Test.Step();

        Assert.NotNull(game.Find("Ad Overlay"));
        Assert.Equal(CustomAdsBridge.DisplayName, AdPlatform.Of(game.Host).Overlay.Current!.Network);
    }

    // Time often stands when an ad shows: the countdown runs on real time, and until it ends the close
    // button refuses; the overlay holds all input, so the game under it neither moves nor gets clicks.
    [Fact]
    public void Close_is_refused_until_the_real_time_countdown_ends_and_input_is_held_meanwhile()
    {
        using var stage = new AdQueueStage(overlay: true);
        stage.Test.Host.Time.TimeScale = 0f;
        stage.Load();
        stage.ShowAd();
        stage.Test.Host.Input.Raw.SetKey(KeyCode.W, true);
        stage.Test.Step();

        var ui = UiSystem.Of(stage.Test.Host);
        Assert.NotNull(stage.Test.Scene.Find("Ad Overlay"));
        Assert.False(stage.Test.Host.Input.GetKey(KeyCode.W));
        Assert.False(ui.Click("Ad Close").Clicked);

        stage.Test.Host.StepSeconds(AdsSettings.Defaults.CloseAfterSeconds + 0.1f);
        Assert.True(ui.Click("Ad Close").Clicked);
        stage.Test.Step();

        Assert.Null(stage.Test.Scene.Find("Ad Overlay"));
        Assert.Null(stage.Platform.Overlay.Current);
        Assert.True(stage.Test.Host.Input.GetKey(KeyCode.W));
    }

    // Leaving the scene must neither drop the ad nor restart its countdown.
    [Fact]
    public void Overlay_moves_to_the_next_scene_with_its_countdown_running_on()
    {
        using var stage = new AdQueueStage(overlay: true);
        stage.Load();
        stage.ShowAd();
        stage.Test.Host.StepSeconds(3f);

        stage.Switch("Second");
        Assert.NotNull(stage.Test.Scene.Find("Ad Overlay"));
        Assert.InRange(stage.Platform.Overlay.SecondsToClose, 1.5f, 2.1f);
        stage.Test.Host.StepSeconds(2.2f);

        Assert.True(UiSystem.Of(stage.Test.Host).Click("Ad Close").Clicked);
    }

    // Headless runs and tests get no overlay unless asked, so scripts that click after a level end still can.
    [Fact]
    public void Without_the_overlay_a_shown_ad_is_logged_and_gone_at_once()
    {
        using var stage = new AdQueueStage(overlay: false);
        stage.Load();
        stage.ShowAd();
        stage.Test.Step();

        Assert.Null(stage.Test.Scene.Find("Ad Overlay"));
        Assert.Null(stage.Platform.Overlay.Current);
        Assert.False(stage.Test.Host.Input.Captured);
        Assert.Contains("Ad shown: Frontline Delta (no overlay)", stage.Test.LogSink.Messages(Engine.Logging.LogLevel.Information));
    }

    // Every scene of the build list answers the relay: no ad request may end in "has no receiver".
    [Theory]
    [InlineData("Splash")]
    [InlineData("Tank")]
    [InlineData("Air")]
    [InlineData("MainMenu")]
    [InlineData("GamePlay")]
    public void Every_scene_answers_load_and_show_requests(string scene)
    {
        using var game = new GameFixture(scene);

        Monotization.LoadAds();
        Monotization.ShowAds(true);
        game.Test.Step();

        Assert.DoesNotContain(game.Test.Errors, e => e.Contains("has no receiver", StringComparison.Ordinal));
        Assert.NotNull(game.FindAny("Main Camera").GetComponent<LoadsAds>());
    }

    // The game under an ad stands still, as a device suspends it; closing gives back the time scale the
    // game last asked for, including one it set while the ad was up (a start's 1, a pause's 0), and a stopped game stays stopped.
    [Theory]
    [InlineData(1f, null, 1f)]
    [InlineData(0f, null, 0f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 0f)] // the infantry pause asks for its ad, then stops time: closing the ad left the game running under the pause dialog
    public void Game_time_stands_under_an_ad_and_closing_restores_what_the_game_asked_for(float before, float? setDuringAd, float after)
    {
        using var stage = new AdQueueStage(overlay: true);
        stage.Test.Host.Time.TimeScale = before;
        stage.Load();
        stage.ShowAd();
        stage.Test.Step();
        Assert.Equal(0f, stage.Test.Host.Time.TimeScale);

        if (setDuringAd is { } scale)
        {
            stage.Test.Host.Time.TimeScale = scale;
            stage.Test.Step();
            Assert.Equal(0f, stage.Test.Host.Time.TimeScale);
        }

        stage.Test.Host.StepSeconds(AdsSettings.Defaults.CloseAfterSeconds + 0.1f);
        Assert.True(UiSystem.Of(stage.Test.Host).Click("Ad Close").Clicked);

        Assert.Equal(after, stage.Test.Host.Time.TimeScale);
    }
}
