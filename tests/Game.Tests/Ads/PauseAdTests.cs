using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Ads;

public class PauseAdTests
{
    // Escape brought the interstitial up in the very frame that opened the pause dialog, so the player saw an ad
    // instead of his pause. The frame that first draws the dialog has no ad over it; the ad fades in over it after.
    [Fact]
    public void Pause_interstitial_comes_up_only_after_the_pause_dialog_is_drawn()
    {
        using var game = Mission(minSecondsBetween: 0f);

        game.Host.Input.Raw.SetKey(KeyCode.Escape, true);
        game.Test.Step();

        Assert.NotNull(game.Find(InfantryObjects.PauseDialog));
        Assert.NotNull(AdPlatform.Of(game.Host).Overlay.Current);
        Assert.Null(game.Find("Ad Overlay"));
        var alphas = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            game.Test.Step();
            alphas.Add(game.Find("Ad Overlay")!.GetComponent<CanvasGroup>()!.Alpha);
        }

        Assert.True(alphas[0] < 0.1f, $"the ad covered the pause dialog at once ({alphas[0]})");
        Assert.Equal(alphas.Order(), alphas);
        Assert.Equal(1f, alphas[^1]);
    }

    // Inside the cap a pause still asks for its interstitial, and the networks answer that none is ready.
    [Fact]
    public void Pause_inside_the_cap_asks_for_an_ad_and_gets_the_pause_alone()
    {
        using var game = Mission(minSecondsBetween: 90f);
        var overlay = AdPlatform.Of(game.Host).Overlay;
        Game.Ads.Monotization.ShowAds(true);
        Assert.Single(overlay.Shown);
        game.Host.StepSeconds(AdsSettings.Defaults.CloseAfterSeconds + 0.1f);
        Assert.True(overlay.Close());
        game.Host.StepSeconds(60f);
        game.Test.LogSink.Clear();

        game.Host.Input.Raw.SetKey(KeyCode.Escape, true);
        game.Test.Step(2);

        Assert.NotNull(game.Find(InfantryObjects.PauseDialog));
        Assert.Contains("Ad request ShowAd True", game.Test.LogSink.Messages(LogLevel.Debug));
        Assert.Single(overlay.Shown);
        Assert.Null(game.Find("Ad Overlay"));
    }

    /// <summary>Infantry level 1 past its briefing, with every network filled and the overlay on.</summary>
    private static GameFixture Mission(float minSecondsBetween)
    {
        var game = new GameFixture(SceneNames.Infantry, t => AdPlatform.Install(t.Host, AdsSettings.ByHand(overlay: true, minSecondsBetween)));
        game.Click("Briefing Okay");
        AdPlatform.Of(game.Host).Facebook.Latest!.Load.Complete(filled: true);
        return game;
    }
}
