/*
 * Runs the armoury's rewarded-video button inside a main menu scene and checks when the reward
 * reaches the store under "W2". The tests start from Armoury, which installs the ad platform with
 * the given settings, optionally completes the rewarded load, and opens the armoury. With the
 * overlay on, a test must step time or click to bring the video to its end; with it off, the click
 * on the button settles the outcome at once. Results are read back from the store, the scene
 * objects and the log.
 */
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Ads;

public class RewardedVideoTests
{
    /// <summary>
    /// Pass ready as false to leave the rewarded load pending, so that the button has no video to
    /// show. The caller disposes the returned fixture.
    /// </summary>
    private static GameFixture Armoury(AdsSettings settings, bool ready = true)
    {
        var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            AdPlatform.Install(t.Host, settings);
            // With "LAN" present this is not a first start, so the language dialog stays hidden.
            t.Host.Store.SetInt("LAN", 0);
        });
        if (ready)
        {
            AdPlatform.Of(game.Host).UnityAds.Rewarded.Complete(filled: true);
        }

        game.Click("Armoury Button");
        game.Test.Step();
        return game;
    }

    public enum Outcome
    {
        Finished,
        Skipped,
        Failed,
    }

    // Only a video watched to the end pays, and it pays the key the button names; each ending says so in the log.
    [Theory]
    [InlineData(Outcome.Finished, 1, LogLevel.Information, "The ad was successfully shown.")]
    [InlineData(Outcome.Skipped, 0, LogLevel.Information, "The ad was skipped before reaching the end.")]
    [InlineData(Outcome.Failed, 0, LogLevel.Error, "The ad failed to be shown.")]
    public void Video_outcome_pays_only_when_finished(Outcome outcome, int stored, LogLevel level, string line)
    {
        // Skipping needs the overlay, because the skip button belongs to the video shown there; a
        // fail rate of 1 makes the failure certain.
        var settings = outcome switch
        {
            Outcome.Skipped => AdsSettings.ByHand(overlay: true),
            Outcome.Failed => AdsSettings.ByHand() with { VideoFailRate = 1f },
            _ => AdsSettings.ByHand(),
        };
        using var game = Armoury(settings);
        // ToList takes the snapshot now; a lazy query would read the store after the video and
        // compare it with itself.
        var before = game.Store.Entries.Where(e => e.Key != "W2").ToList();

        game.Click("Rewarded Video Button");
        if (outcome == Outcome.Skipped)
        {
            Assert.NotNull(game.Find("Ad Video"));
            // The extra 0.1 s puts the click safely past the moment at which the video may be
            // closed.
            game.Host.StepSeconds(AdsSettings.Defaults.CloseAfterSeconds + 0.1f);
            game.Click("Ad Skip");
        }

        Assert.Equal(stored, game.Store.GetInt("W2"));
        // GetInt gives 0 for a missing key too, so HasKey is what proves that nothing was written.
        Assert.Equal(stored == 1, game.Store.HasKey("W2"));
        Assert.Contains(line, game.Test.LogSink.Messages(level));
        Assert.Equal(before, game.Store.Entries.Where(e => e.Key != "W2").ToList());
    }

    // Pays the armoury item for real: browsing to item 2 afterwards shows it owned, with no lock and no price to pay.
    [Fact]
    public void Finished_video_makes_the_armoury_show_item_two_owned()
    {
        using var game = Armoury(AdsSettings.ByHand());

        game.Click("Rewarded Video Button");
        game.Click("Armoury Next");
        game.Click("Armoury Next");

        Assert.Equal(1, game.Store.GetInt("W2"));
        Assert.Null(game.Find("Armoury Lock"));
        Assert.NotNull(game.Find("Armoury Select"));
    }

    [Fact]
    public void Not_ready_video_shows_nothing_and_stores_nothing()
    {
        // The overlay is on so that a wrongly started video would leave something to find.
        using var game = Armoury(AdsSettings.ByHand(overlay: true), ready: false);

        game.Click("Rewarded Video Button");

        Assert.Null(game.Find("Ad Overlay"));
        Assert.Empty(AdPlatform.Of(game.Host).Overlay.Shown);
        Assert.False(game.Store.HasKey("W2"));
    }

    // A video watched to the end runs its full length on real time and then closes itself.
    [Fact]
    public void Video_on_the_overlay_plays_to_its_end_then_pays()
    {
        using var game = Armoury(AdsSettings.ByHand(overlay: true));

        game.Click("Rewarded Video Button");
        // The two checks fall half a second before and half a second after the video's end.
        game.Host.StepSeconds(AdsSettings.Defaults.VideoSeconds - 0.5f);
        Assert.NotNull(game.Find("Ad Video"));
        Assert.False(game.Store.HasKey("W2"));
        game.Host.StepSeconds(1f);

        Assert.Null(game.Find("Ad Video"));
        Assert.Equal(1, game.Store.GetInt("W2"));
    }

    // Storing 1 under the empty key helps nobody: nothing is stored, and the scene hears of it once.
    [Fact]
    public void Button_without_a_key_stores_nothing_and_warns_once()
    {
        using var game = Armoury(AdsSettings.ByHand());
        var button = game.FindAny("Rewarded Video Button").GetComponent<UnityRewardedVideoCalling>()!;
        button.prefname = string.Empty;
        // Counted once the scene has created its own keys, so even an entry under the empty key
        // would raise the number.
        var keys = game.Store.Keys.Count;

        game.Click("Rewarded Video Button");
        // Offers another filled load, so that a missing video is not what keeps the second click
        // from storing.
        AdPlatform.Of(game.Host).UnityAds.Rewarded.Complete(filled: true);
        game.Click("Rewarded Video Button");

        Assert.Equal(keys, game.Store.Keys.Count);
        Assert.Single(game.Test.LogSink.Messages(LogLevel.Warning), m => m.Contains("no reward key", StringComparison.Ordinal));
    }
}
