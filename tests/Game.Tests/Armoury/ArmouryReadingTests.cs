/*
 * Runs the armoury screen inside a headless main menu and reads back what the player would see.
 * Each test goes through Armoury, which seeds the saved keys, opens the screen with its menu
 * button and steps one frame, so the seed must hold everything the screen reads on opening. Clicks
 * then drive the game, while TextOf and Shows look objects up by name, which ties these tests to
 * the object names in the menu scene.
 */
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Armoury;

/// <summary>What the armoury tells a player: the state after a video's reward, what each number is, and the free-weapon offer.</summary>
public class ArmouryReadingTests
{
    // A finished video stored W2 = 1 while the screen still showed LOCKED and BUY 550 until the player browsed away.
    [Fact]
    public void A_rewarded_video_shows_the_gun_owned_at_once_and_the_offer_goes()
    {
        // V is the item on show, so 2 opens the screen on the sniper rifle, whose ownership is
        // stored under W2.
        using var game = Armoury(s => s.SetInt("V", 2));
        // The offer needs a filled video request; the test answers it by hand before looking for
        // the button.
        AdPlatform.Of(game.Host).UnityAds.Rewarded.Complete(filled: true);
        Assert.True(Shows(game, "Armoury Lock"));
        Assert.Equal("FREE SNIPER RIFLE: WATCH A VIDEO", TextOf(game, "Rewarded Video Button Label"));

        game.Click("Rewarded Video Button");
        // One step, with no browsing, is all the screen gets to turn the reward into an owned gun.
        game.Test.Step();

        Assert.Equal(1, game.Store.GetInt("W2"));
        Assert.False(Shows(game, "Armoury Lock"));
        Assert.False(Shows(game, "Armoury Buy"));
        Assert.True(Shows(game, "Armoury Select"));
        Assert.False(Shows(game, "Rewarded Video Button"));
    }

    [Fact]
    public void The_offer_is_not_shown_for_a_gun_already_bought()
    {
        using var game = Armoury(s => s.SetInt("W2", 1));

        Assert.False(Shows(game, "Rewarded Video Button"));
    }

    // After a purchase the number under "STARS" was the coins left.
    [Fact]
    public void The_points_caption_names_the_coins_left_after_a_purchase_and_the_stars_again_after_browsing()
    {
        using var game = Armoury(s =>
        {
            s.SetInt("C", 1000);
            s.SetInt("Stars", 4);
            s.SetInt("V", 3);
        });
        Assert.Equal(("STARS", "4"), (TextOf(game, "Armoury Points Caption"), TextOf(game, "Armoury Points")));

        game.Click("Armoury Buy");
        // Item 3 costs 800, so 1000 coins leave 200; caption and number are compared as a pair
        // because either alone could mislead.
        Assert.Equal(("COINS LEFT", "200"), (TextOf(game, "Armoury Points Caption"), TextOf(game, "Armoury Points")));

        game.Click("Armoury Next");
        Assert.Equal(("STARS", "4"), (TextOf(game, "Armoury Points Caption"), TextOf(game, "Armoury Points")));
    }

    // The SMG (800) and the machine gun (1100) showed weaker bars than the shotgun (300) and the sniper rifle (550).
    [Fact]
    public void Firepower_is_damage_per_second_and_each_bar_prints_its_number()
    {
        // The fills are indexed by item: 1 shotgun, 2 sniper rifle, 3 SMG, 4 machine gun.
        var power = ArmouryItems.PowerFills();
        Assert.True(power[3] > power[1] && power[3] > power[2], "the SMG out-guns the shotgun and the sniper rifle");
        Assert.True(power[4] > power[1] && power[4] > power[2], "so does the machine gun");

        using var game = Armoury(s => s.SetInt("V", 4));
        game.Test.Step();

        Assert.Equal("320 DMG/S", TextOf(game, "Armoury Power Number"));
        Assert.Equal("3.2° SPREAD", TextOf(game, "Armoury Accuracy Number"));
        Assert.Equal("160 M", TextOf(game, "Armoury Range Number"));
        Assert.Equal("FIREPOWER", TextOf(game, "Armoury Power Caption"));
    }

    private static GameFixture Armoury(Action<Engine.Storage.KeyValueStore> seed)
    {
        var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            AdPlatform.Install(t.Host, AdsSettings.ByHand());
            // A stored LAN keeps the first-start language dialog from opening over the menu.
            t.Host.Store.SetInt("LAN", 0);
            seed(t.Host.Store);
        });
        game.Click("Armoury Button");
        game.Test.Step();
        return game;
    }

    private static string TextOf(GameFixture game, string name) => game.FindAny(name).GetComponent<Text>()!.Value;

    /// <summary>
    /// ActiveInHierarchy is also false when a parent is hidden, so this asks whether the object
    /// really shows.
    /// </summary>
    private static bool Shows(GameFixture game, string name) => game.FindAny(name).ActiveInHierarchy;
}
