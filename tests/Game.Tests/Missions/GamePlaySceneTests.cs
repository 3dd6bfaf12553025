/*
 * Plays the real infantry and menu scenes through GameFixture, so that level choice, briefing,
 * death, victory and armoury are tested as wired together. The fixture's callback prepares the
 * host, mostly by writing store keys, and the test then clicks buttons, calls components or steps
 * the host until an object appears. Waits on StepUntil carry a time limit and are asserted, so a
 * missing event fails the test instead of hanging it. The purchase test needs no scene and runs on
 * a bare TestHost.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Tests.Missions;

public class GamePlaySceneTests
{
    [Fact]
    public void Autopilot_wins_the_first_level_from_a_fresh_store_within_the_clock()
    {
        using var game = new GameFixture(SceneNames.Infantry, t => AutoplaySwitch.Of(t.Host).Enabled = true);
        var clock = game.Component<Timer>();

        Assert.True(game.Host.StepUntil(() => game.Find(InfantryObjects.SuccessDialog) is not null, 200f), "The autopilot did not win.");

        // The clock expires once it falls below one second, so a win within the time must leave at
        // least that much.
        Assert.True(clock.countdownTime >= 1f);
        // From an empty store, winning level 0 opens level 1, sets one star and pays 350 coins.
        Assert.Equal(1, game.Store.GetInt("MS"));
        Assert.Equal(1, game.Store.GetInt("Stars"));
        Assert.Equal(350, game.Store.GetInt("C"));
        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void Menu_level_button_opens_the_level_it_names()
    {
        // MS is the highest open level, so 7 leaves level 4 open for the click.
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            t.Host.Store.SetInt("MS", 7);
        });

        game.Click(MenuObjects.LevelButton(0, 4));
        game.StepUntilScene(SceneNames.Infantry);
        game.Test.Step();

        Assert.NotNull(game.Find(InfantryObjects.Level(4)));
        Assert.Null(game.Find(InfantryObjects.Level(0)));
        // The total to kill includes the carriers as well as the enemies placed on foot.
        Assert.Equal((InfantryLevels.All[4].Enemies.Count + InfantryLevels.All[4].Carriers.Count).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Component<GameManagerDelta>()._TotalCountText!.Value);
        // The briefing belongs to the first level, so level 4 must open without it.
        Assert.Null(game.Find(InfantryObjects.Instructions));
    }

    /// <summary>
    /// Nothing is stored, so level 0 opens. Its briefing holds the time scale at 0, and the button
    /// must both remove the dialog and set time running.
    /// </summary>
    [Fact]
    public void First_level_opens_with_the_briefing_holding_time_until_the_player_moves_out()
    {
        using var game = new GameFixture(SceneNames.Infantry);

        Assert.NotNull(game.Find(InfantryObjects.Instructions));
        Assert.Equal(0f, game.Host.Time.TimeScale);

        game.Click("Briefing Okay");
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Null(game.Find(InfantryObjects.Instructions));
    }

    // The soldier's death must end the mission in the failure dialog with time stopped.
    [Fact]
    public void Soldier_death_ends_in_the_failure_dialog_with_time_stopped()
    {
        using var game = new GameFixture(SceneNames.Infantry, t => t.Host.Store.SetInt("LS", 1));
        var player = game.Component<FpsPlayer>();

        player.ApplyDamage(1000f);
        // The failure dialog comes after a delay, so the test polls for up to six seconds rather
        // than checking at once.
        Assert.True(game.Host.StepUntil(() => game.Find(InfantryObjects.FailedDialog) is not null, 6f));

        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    // A Next after the last level, or a hand-edited store, must still open a playable mission.
    [Theory]
    [InlineData(8, 7)]
    [InlineData(250, 7)]
    [InlineData(-1, 0)]
    public void Selected_level_outside_the_campaign_plays_the_nearest_level(int stored, int played)
    {
        // The campaign's last index is 7, so 8 and 250 both fall back to it, and -1 rises to 0.
        using var game = new GameFixture(SceneNames.Infantry, t => t.Host.Store.SetInt("LS", stored));

        Assert.NotNull(game.Find(InfantryObjects.Level(played)));
        Assert.Equal(InfantryLevels.All[played].Enemies.Count, game.Component<GameManagerDelta>()._EnemiesCount);
    }

    [Fact]
    public void Next_after_level_four_plays_level_five()
    {
        using var game = new GameFixture(SceneNames.Infantry, t => t.Host.Store.SetInt("LS", 4));

        game.Component<UtilityButtons>().Next();
        // Next stores the new index and reopens the scene, which takes some steps, so the test
        // waits for the root of level 5 to appear.
        Assert.True(game.Host.StepUntil(() => game.Find(InfantryObjects.Level(5)) is not null, 5f));

        Assert.Equal(5, game.Store.GetInt("LS"));
    }

    /// <summary>
    /// Slot 2 is owned without any purchase, and item n adds slot n + 2: items 1 and 3 give slots 3
    /// and 5 beside it.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 2 })]
    [InlineData(new[] { 1, 3 }, new[] { 2, 3, 5 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, new[] { 2, 3, 4, 5, 6, 7 })]
    public void Armoury_purchases_own_their_weapon_slots(int[] bought, int[] slots)
    {
        using var test = new TestHost(_ => { });
        foreach (var item in bought)
        {
            test.Host.Store.SetInt($"W{item}", 1);
        }

        Assert.Equal(slots, ArmouryLoadout.OwnedSlots(test.Host.Store));
    }

    // Guards the soldier's first weapon from the armoury choice "V": slot V + 2 for V in 0..6 when that
    // item is owned, the pistol when it is not, and the rifle for a "V" that names no item.
    [Theory]
    [InlineData(null, new int[0], 2)]
    [InlineData(0, new int[0], 2)]
    [InlineData(3, new[] { 3 }, 5)]
    [InlineData(3, new[] { 1, 2 }, 0)]
    [InlineData(5, new[] { 5 }, 7)]
    [InlineData(6, new[] { 1, 2, 3, 4, 5 }, 0)] // item 6 has no key, so it is never owned
    [InlineData(7, new int[0], 2)]
    [InlineData(-1, new int[0], 2)]
    [InlineData(99, new[] { 4 }, 2)]
    public void Armoury_choice_picks_the_soldiers_first_weapon(int? choice, int[] bought, int expectedSlot)
    {
        using var game = new GameFixture(SceneNames.Infantry, t =>
        {
            // A null choice must leave V unwritten, since storing 0 would test the separate case
            // of item 0 being chosen.
            if (choice is { } v)
            {
                t.Host.Store.SetInt("V", v);
            }

            foreach (var item in bought)
            {
                t.Host.Store.SetInt($"W{item}", 1);
            }
        });
        game.Test.Step();

        // Choice 3 gives slot 5 when W3 is set, but slot 0, the pistol, when only items 1 and 2
        // were bought.
        Assert.Equal(expectedSlot, game.Component<WeaponHolder>().CurrentSlot);
    }
}
