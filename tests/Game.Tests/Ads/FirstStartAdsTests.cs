using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Ads;

public class FirstStartAdsTests
{
    // On a first start the splash's interstitial is closed over the language dialog, and 3 s later the menu's
    // start-up promotion came up over it too, taking the click meant for "Language English". The player must
    // always reach the choice, however long he reads; the promotion still follows 3 s of game time after it.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3.5f)]
    [InlineData(20f)]
    public void Language_choice_is_reachable_after_the_splash_ad_however_long_the_player_reads(float readingSeconds)
    {
        using var game = new GameFixture(SceneNames.Splash, t => AdPlatform.Install(t.Host, AdsSettings.ByHand(overlay: true)));
        var overlay = AdPlatform.Of(game.Host).Overlay;
        var ui = UiSystem.Of(game.Host);
        Assert.True(game.Host.StepUntil(() => overlay.Current is not null, 5f), "the splash should show its interstitial");
        Assert.True(game.Host.StepUntil(() => overlay.CanClose && game.SceneName == SceneNames.MainMenu, 20f), "the menu should open under the ad");
        Assert.True(ui.Click("Ad Close").Clicked);

        game.Host.StepSeconds(readingSeconds);

        Assert.Null(overlay.Current);
        game.Click("Language English");
        Assert.Null(game.Find(MenuObjects.LanguageDialog));
        Assert.Equal(1f, game.Host.Time.TimeScale);

        var shownBefore = overlay.Shown.Count;
        game.Test.StepGameSeconds(2.5f);
        Assert.Equal(shownBefore, overlay.Shown.Count);
        game.Test.StepGameSeconds(1f);
        Assert.Equal(shownBefore + 1, overlay.Shown.Count);
        Assert.Equal(CustomAdsBridge.DisplayName, overlay.Current?.Network);
    }
}
