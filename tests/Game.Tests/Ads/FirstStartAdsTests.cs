using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Ads;

public class FirstStartAdsTests
{
    // A new player's first sight was the house ad over the splash, and it came back over the language dialog. On a
    // first start the splash still asks for its interstitial, but nothing full-screen shows over the splash or the
    // dialog, however long he reads; the menu's start-up promotion comes 3 s of game time after the choice.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(20f)]
    [InlineData(200f)]
    public void First_start_shows_the_splash_then_the_language_dialog_with_no_ad_over_either(float readingSeconds)
    {
        using var game = new GameFixture(SceneNames.Splash, t => AdPlatform.Install(t.Host, AdsSettings.ByHand(overlay: true, minSecondsBetween: 90f)));
        var overlay = AdPlatform.Of(game.Host).Overlay;

        game.StepUntilScene(SceneNames.MainMenu);
        Assert.True(game.Host.StepUntil(() => game.Find(MenuObjects.LanguageDialog) is not null, 5f), "the language dialog should show");
        game.Host.StepSeconds(readingSeconds);

        Assert.Empty(overlay.Shown);
        Assert.Contains("Ad request ShowAd True", game.Test.LogSink.Messages(LogLevel.Debug));
        game.Click("Language English");
        game.Test.StepGameSeconds(2.5f);
        Assert.Empty(overlay.Shown);
        game.Test.StepGameSeconds(1f);
        Assert.Equal(CustomAdsBridge.DisplayName, overlay.Current?.Network);
        Assert.Equal("INFANTRY MISSION 1 IS OPEN", Localizer.Of(game.Host).Text(overlay.Current!.Title));
    }

    // The hold is for the first start only: a returning player's splash is answered by the networks as before.
    [Fact]
    public void Later_starts_answer_the_splash_request_as_before()
    {
        using var game = new GameFixture(SceneNames.Splash, t =>
        {
            AdPlatform.Install(t.Host, AdsSettings.ByHand(overlay: true, minSecondsBetween: 90f));
            t.Host.Store.SetInt(ProgressKeys.Language, 0);
        });
        var overlay = AdPlatform.Of(game.Host).Overlay;

        Assert.True(game.Host.StepUntil(() => overlay.Current is not null, 5f), "the splash should show its interstitial");
        Assert.False(AdPlatform.Of(game.Host).Pacing.IsHeldFor(LanguageChoice.AdHold));
    }
}
