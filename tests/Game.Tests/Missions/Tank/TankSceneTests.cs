/*
 * Runs the real tank scene, and once the menu that leads to it, to check that levels, input,
 * dialogs and combat fit together. Most tests open the scene through GameFixture, fetch
 * TankGameManager or a named object, feed raw keys or clicks, step frames and look at what is
 * active. Level theories take their indices from TankLevels.All, so a new level is covered without
 * touching them. Store values that choose a level must be written before the scene starts, which
 * is why they go in the fixture's callback.
 */
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Tests.Missions.Tank;

public class TankSceneTests
{
    /// <summary>
    /// Gives one theory case per entry of TankLevels.All, by index, since the same index selects
    /// the matching entry in the manager's Leveldata.
    /// </summary>
    public static TheoryData<int> LevelIndices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < TankLevels.All.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Fact]
    public void The_scene_has_a_level_for_every_tank_button_of_the_menu()
    {
        using var game = new GameFixture(SceneNames.Tank);

        // The literal 6 pins the menu's count, and the next two checks tie both scene arrays to
        // it; a shorter array would leave a menu button without a level.
        Assert.Equal(6, MissionModes.Default.Tank.LevelCount);
        Assert.Equal(MissionModes.Default.Tank.LevelCount, game.Component<TankGameManager>().Leveldata.Length);
        Assert.Equal(MissionModes.Default.Tank.LevelCount, game.Component<MissionControllerTank>()._Mission.Length);
    }

    // A collider below the tagged object would be struck untagged and never count: the level could not be won.
    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_direct_child_of_a_target_group_is_one_tagged_target_carrying_the_only_collider(int level)
    {
        using var game = new GameFixture(SceneNames.Tank);
        var group = game.Component<TankGameManager>().Leveldata[level];

        // Compares against the level's own data, so a target dropped or added while the scene is
        // built shows up as a wrong child count.
        Assert.Equal(TankLevels.All[level].Targets.Count, group.Transform.ChildCount);
        foreach (var child in group.Transform.Children)
        {
            var target = child.GameObject;
            Assert.Equal(TankHitReport.TargetTag, target.Tag);
            // Inactive objects are included because the groups of levels not being played are
            // switched off, and their colliders would otherwise be missed.
            var colliders = target.GetComponentsInChildren<Collider>(includeInactive: true);
            var only = Assert.Single(colliders);
            Assert.Same(target, only.GameObject);
        }
    }

    // A level nobody can win, or a first level that most players lose, is a broken campaign.
    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void The_human_like_autopilot_wins_every_level_and_the_first_one_every_time(int level)
    {
        const int seeds = 6;
        // Plays seeds 1 to 6 and counts wins. Index 0 must win all six, while a later level passes
        // with a single win, so 1 of 6 is enough for index 3 but not for index 0.
        var wins = Enumerable.Range(1, seeds).Count(seed => TankBattle.Play(level, seed) == TankBattle.Outcome.Won);

        Assert.True(level == 0 ? wins == seeds : wins >= 1, $"won {wins} of {seeds}");
    }

    [Fact]
    public void Menu_tank_button_opens_the_tank_scene_on_the_level_it_names()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            // TMS is the value a victory raises; 5 is stored here before the menu starts so that
            // the button for index 3 can be used.
            t.Host.Store.SetInt("TMS", 5);
        });

        game.Click(MenuObjects.Tab(1));
        game.Click(MenuObjects.LevelButton(1, 3));
        game.StepUntilScene(SceneNames.Tank);
        // The scene is active at this point, and one more frame lets its start-up code choose the
        // level before the checks.
        game.Test.Step();

        Assert.NotNull(game.Find(TankObjects.TargetGroup(3)));
        Assert.NotNull(game.Find(TankObjects.Level(3)));
        // Find returns only active objects, so this shows that group 0 stayed off and not merely
        // that group 3 came on.
        Assert.Null(game.Find(TankObjects.TargetGroup(0)));
        Assert.Contains("TLS3", game.Test.LogSink.Messages(Engine.Logging.LogLevel.Information));
    }

    [Fact]
    public void Pause_key_pauses_without_an_interstitial_and_resume_asks_for_a_preload()
    {
        using var game = new GameFixture(SceneNames.Tank);
        // Added once the scene is running, so the recorder holds only requests made from here on:
        // none for the pause, then one preload on resume.
        var ads = game.Find("Main Camera")!.AddComponent<AdRecorder>();

        // The key is down for one frame and up for the next, which makes a single press; left
        // down, it could not give a new press later.
        game.Host.Input.Raw.SetKey(KeyCode.Escape, true);
        game.Test.Step();
        game.Host.Input.Raw.SetKey(KeyCode.Escape, false);
        game.Test.Step();
        Assert.NotNull(game.Find("Pause Dialog"));
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Empty(ads.Requests);

        game.Click("Resume");
        Assert.Null(game.Find("Pause Dialog"));
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal(["LoadAd"], ads.Requests);
    }

    // Escape answers only the topmost dialog: quit goes back to the pause dialog, and time stays stopped under it.
    [Fact]
    public void Escape_over_the_quit_dialog_returns_to_the_pause_dialog_with_time_still_stopped()
    {
        using var game = new GameFixture(SceneNames.Tank);
        // Does a full press and release on each call, so that three calls in this test count as
        // three separate presses.
        void Escape()
        {
            game.Host.Input.Raw.SetKey(KeyCode.Escape, true);
            game.Test.Step();
            game.Host.Input.Raw.SetKey(KeyCode.Escape, false);
            game.Test.Step();
        }

        Escape();
        game.Click("Pause Quit");
        Assert.NotNull(game.Find("Quit Dialog"));
        Assert.False(game.Host.Input.CursorLocked);

        // The second press closes only the quit dialog and the third closes the pause dialog; time
        // returns to 1 only after the third, when no dialog is left.
        Escape();
        Assert.Null(game.Find("Quit Dialog"));
        Assert.NotNull(game.Find("Pause Dialog"));
        Assert.Equal(0f, game.Host.Time.TimeScale);

        Escape();
        Assert.Null(game.Find("Pause Dialog"));
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    // Only the player's shell may remove a target: anything else would leave the level unwinnable.
    [Fact]
    public void Enemy_fire_destroys_the_idle_tank_but_never_a_target_and_the_defeat_ends_in_the_failure_dialog()
    {
        // TLS holds the selected level index, so 5 opens the last of the six levels.
        using var game = new GameFixture(SceneNames.Tank, t => t.Host.Store.SetInt("TLS", 5));
        var manager = game.Component<TankGameManager>();
        var group = manager.Leveldata[5];
        var total = group.Transform.ChildCount;
        manager.tank!.Transform.Position = new System.Numerics.Vector3(-12f, 0f, -16f);

        // The tank gets no input, so the outcome rests on enemy fire alone; the wait gives up
        // after 200 s of stepping instead of hanging.
        Assert.True(game.Host.StepUntil(() => game.Find("Failed Dialog") is not null, 200f), "The emplacements never knocked the tank out.");

        // An unchanged child count shows that no target was destroyed, and the zero kills and zero
        // C show that none was credited either.
        Assert.Equal(total, group.Transform.ChildCount);
        Assert.Equal(0, manager.Killed);
        Assert.Equal(0, game.Store.GetInt("C"));
        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void Targets_left_counts_down_with_kills_and_never_shows_below_zero()
    {
        using var game = new GameFixture(SceneNames.Tank);
        var manager = game.Component<TankGameManager>();
        var label = game.Find(TankObjects.TargetsLeft)!.GetComponent<Engine.UI.Text>()!;
        // The first level has three targets and the label shows those remaining: 3 at the start,
        // then 3 - 1 = 2 after one reported kill.
        Assert.Equal("3", label.Value);

        TankGameManager.shooted = true;
        manager.KilledCountCheck();
        game.Test.Step();
        Assert.Equal("2", label.Value);

        // Written directly to pass the total: 3 - 7 would be -4, and the label must read 0
        // instead.
        manager.Killed = 7;
        game.Test.Step();
        Assert.Equal("0", label.Value);
    }
}
