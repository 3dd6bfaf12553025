/*
 * Tests the air mission in its real scene, mostly by starting a chosen level, causing an event
 * (damage, a button click or a key press), stepping the game and reading the dialogs, time scale,
 * store and ad requests. Air starts a level, Player fetches the player's health and Press plays a
 * full key stroke. Where ads matter, an AdRecorder is put on the main camera before the event, so
 * that its list holds the requests the event caused. One test begins in the menu instead and lets
 * the autopilot fly the level to a win.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Game.Tests.Missions.Air;

public class AirSceneTests
{
    /// <summary>
    /// Takes the indexes from AirLevels.All, so a level added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < AirLevels.All.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    // The throttle drives whichever aircraft started last: it has to be the player's, and stay his.
    [Theory]
    [MemberData(nameof(Levels))]
    public void After_scene_start_the_throttle_drives_the_players_aircraft(int level)
    {
        using var game = Air(level);
        var player = game.FindAny(AirPrefabs.PlayerName).GetComponent<FlightController>();

        Assert.Same(player, FlightController.Shared);
        // Slider and speed must agree from the start: 6 on the throttle goes with a speed of 60.
        Assert.Equal(6f, game.Component<PlaneGameManager>().SpeedSlider!.Value);
        Assert.Equal(60f, player!.Speed);
        // Three more seconds let any aircraft that starts late do so; if one took over the
        // throttle, the second check would catch it.
        game.Host.StepSeconds(3f);
        Assert.Same(player, FlightController.Shared);
    }

    // Every destructible reports a kill, so only the counted enemies and the player may be destructible.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Only_the_counted_enemies_and_the_player_are_destructible(int level)
    {
        using var game = Air(level);
        var manager = game.Component<PlaneGameManager>();
        var group = manager.AiGuns[level];

        var player = game.FindAny(AirPrefabs.PlayerName);
        // Inactive objects are included, so the enemies of levels that aren't being played are
        // examined too, and their parent may be any level's group.
        foreach (var health in game.Test.Scene.FindObjectsOfType<AircraftHealth>(includeInactive: true))
        {
            var parent = health.Transform.Parent?.GameObject;
            Assert.True(health.GameObject == player || manager.AiGuns.Contains(parent), $"{health.Name} is destructible but not a counted enemy.");
        }

        // The reverse check: each child of this level's group must be destructible, or the level
        // would wait for a kill that can't happen.
        foreach (var enemy in group.Transform.Children)
        {
            Assert.NotNull(enemy.GameObject.GetComponent<AircraftHealth>());
        }

        // The manager's count, the level's data and the enemy targets registered in the world must
        // agree.
        Assert.Equal(AirLevels.All[level].Enemies.Count, manager.AiCounts);
        Assert.True(group.ActiveInHierarchy, "The level's enemies must sit under the selector's root, or they never wake.");
        Assert.Equal(AirLevels.All[level].Enemies.Count, AirWorld.Of(game.Host).Targets.Count(t => t.Side == AirSide.Enemy));
    }

    // The player's own aircraft used to count toward the enemy total.
    [Fact]
    public void Players_loss_with_enemies_left_fails_at_once_with_time_running_and_counts_nothing()
    {
        using var game = Air(0);
        var ads = game.Find("Main Camera")!.AddComponent<AdRecorder>();
        var manager = game.Component<PlaneGameManager>();

        Player(game).ApplyDamage(1000f);
        game.Test.Step();

        Assert.NotNull(game.Find(AirObjects.FailedDialog));
        Assert.Equal(["ShowAd"], ads.Requests);
        // Time keeps running after a loss, unlike after a win, so the game can still change under
        // the failure dialog.
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal(0, manager.Killed);
        Assert.Null(game.Find(AirPrefabs.PlayerName));
        // Waits in game time for a success dialog that might follow late; checking at once would
        // miss it.
        game.Test.StepGameSeconds(3f);
        Assert.Null(game.Find(AirObjects.SuccessDialog));
    }

    // A player shot down has lost, whatever the count: his death used to be the last "kill" and won the level
    // under the failure dialog. Nor does a later kill, with time still running, turn the loss into a win.
    [Fact]
    public void Players_loss_with_one_enemy_left_stays_a_loss_when_that_enemy_falls_too()
    {
        using var game = Air(0);
        var ads = game.Find("Main Camera")!.AddComponent<AdRecorder>();
        var manager = game.Component<PlaneGameManager>();
        var enemies = manager.AiGuns[0].Transform.Children.Select(c => c.GameObject.GetComponent<AircraftHealth>()!).ToList();
        // Downs all enemies but the first, which leaves the count one short of a win when the
        // player dies.
        foreach (var enemy in enemies.Skip(1))
        {
            enemy.ApplyDamage(1000f);
        }

        game.Test.Step();
        Assert.Equal(enemies.Count - 1, manager.Killed);

        Player(game).ApplyDamage(1000f);
        // The player's death gets 2.1 s to be counted by mistake before the last enemy falls; the
        // 2.5 s after that leave room for a delayed win.
        game.Test.StepGameSeconds(2.1f);
        Assert.Equal(enemies.Count - 1, manager.Killed);
        enemies[0].ApplyDamage(1000f);
        game.Test.StepGameSeconds(2.5f);

        Assert.NotNull(game.Find(AirObjects.FailedDialog));
        Assert.Null(game.Find(AirObjects.SuccessDialog));
        // Exactly one interstitial: the enemy's later fall must not ask for a second one.
        Assert.Equal(1, ads.Requests.Count(r => r == "ShowAd"));
        Assert.Equal((0, 0), (game.Store.GetInt("AMS"), game.Store.GetInt("C")));
    }

    /// <summary>
    /// Each row is one click and its whole expected effect; a null ad means that no request at all
    /// may be made.
    /// </summary>
    public static TheoryData<string, string?, float, string?> ButtonCases() => new()
    {
        // button, dialog to open first, time scale after, ad request
        { "Next", AirObjects.SuccessDialog, 1f, null },
        { "Success Restart", AirObjects.SuccessDialog, 1f, null },
        { "Success Menu", AirObjects.SuccessDialog, 0f, null },
        { "Failed Dialog Restart", AirObjects.FailedDialog, 1f, null },
        { "Failed Dialog Menu", AirObjects.FailedDialog, 1f, null },
        { AirObjects.PauseButton, null, 0f, "ShowAd" },
        { "Resume", AirObjects.PauseDialog, 1f, "LoadAd" },
        { "Pause Quit", AirObjects.PauseDialog, 0f, null },
        { "Quit No", AirObjects.QuitDialog, 1f, null },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void Buttons_set_time_and_ask_for_ads_as_the_air_mode_does(string button, string? openFirst, float timeScale, string? ad)
    {
        using var game = Air(2);
        var ads = game.Find("Main Camera")!.AddComponent<AdRecorder>();
        if (openFirst is not null)
        {
            // FindAny also reaches a dialog that is still hidden, while Find returns null for it;
            // the assertions in this class use Find to tell open from closed.
            game.FindAny(openFirst).SetActive(true);
            if (openFirst == AirObjects.SuccessDialog)
            {
                // Opening the dialog by hand skips the win that would have stopped time, so it is
                // stopped here. Without this, the rows that expect 1 after the success dialog
                // would pass even if the button did nothing.
                game.Host.Time.TimeScale = 0f;
            }
        }

        game.Click(button);

        Assert.Equal(timeScale, game.Host.Time.TimeScale);
        Assert.Equal(ad is null ? [] : [ad], ads.Requests);
        if (button == "Pause Quit")
        {
            Assert.NotNull(game.Find(AirObjects.QuitDialog));
        }
    }

    /// <summary>
    /// Starts on level index 2: Next must store 3, while restarting or leaving for the menu keeps
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("Next", SceneNames.Air, 3)]
    [InlineData("Success Restart", SceneNames.Air, 2)]
    [InlineData("Success Menu", SceneNames.MainMenu, 2)]
    public void Success_buttons_load_the_scene_they_name(string button, string scene, int selected)
    {
        using var game = Air(2);
        game.FindAny(AirObjects.SuccessDialog).SetActive(true);

        var before = game.Test.Scene;
        game.Click(button);
        // Waits for a different scene object and not for a name, because Next and Restart load the
        // air scene again and its name would match before anything had happened.
        Assert.True(game.Host.StepUntil(() => game.Host.Scenes.ActiveScene is { } now && now != before && now.IsLive, 10f));
        game.Test.Step();

        Assert.Equal(scene, game.SceneName);

        Assert.Equal(selected, game.Store.GetInt("ALS"));
        if (scene == SceneNames.Air)
        {
            Assert.Equal(1f, game.Host.Time.TimeScale);
            // A selection past the end must show the last level: with three levels, a stored 3
            // would expect the one at index 2.
            Assert.NotNull(game.Find(AirObjects.Level(Math.Min(selected, AirLevels.All.Count - 1))));
        }
    }

    [Fact]
    public void Pause_key_pauses_with_an_interstitial_and_resumes_with_a_preload()
    {
        using var game = Air(0);
        var ads = game.Find("Main Camera")!.AddComponent<AdRecorder>();

        Press(game, KeyCode.Escape);
        Assert.NotNull(game.Find(AirObjects.PauseDialog));
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Press(game, KeyCode.Escape);

        Assert.Null(game.Find(AirObjects.PauseDialog));
        Assert.Equal(1f, game.Host.Time.TimeScale);
        // Compares the full list in order, so an extra request or a swapped pair fails as well.
        Assert.Equal(["ShowAd", "LoadAd"], ads.Requests);
    }

    // Escape answers only the topmost dialog: it must not pause the game behind a failure dialog.
    [Fact]
    public void Escape_over_the_failure_dialog_does_nothing_and_over_the_quit_dialog_closes_only_it()
    {
        using var game = Air(0);
        Player(game).ApplyDamage(1000f);
        game.Test.Step();

        Press(game, KeyCode.Escape);
        Assert.Null(game.Find(AirObjects.PauseDialog));
        Assert.NotNull(game.Find(AirObjects.FailedDialog));
        // The cursor must stay free, or the failure dialog's buttons couldn't be clicked.
        Assert.False(game.Host.Input.CursorLocked);

        // A second, separate game for the other half of the rule: with quit lying over pause, one
        // Escape may close only the upper dialog.
        using var paused = Air(0);
        Press(paused, KeyCode.Escape);
        paused.Click("Pause Quit");
        Press(paused, KeyCode.Escape);
        Assert.Null(paused.Find(AirObjects.QuitDialog));
        Assert.NotNull(paused.Find(AirObjects.PauseDialog));
    }

    [Fact]
    public void Autopilot_wins_the_first_level_from_the_menu_within_the_clock()
    {
        // Autoplay is switched on in the setup callback, before the menu runs, and has to survive
        // the scene change into the mission.
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            AutoplaySwitch.Of(t.Host).Enabled = true;
        });
        game.Click("Tab Air");
        game.Click(MenuObjects.LevelButton(2, 0));
        game.StepUntilScene(SceneNames.Air);
        var clock = game.Component<TimerAir>();

        // StepUntil returns false if the success dialog hasn't appeared within 200 s, which is
        // what fails the test here.
        Assert.True(game.Test.StepUntil(() => game.Find(AirObjects.SuccessDialog) is not null, 200f), "The autopilot did not win.");

        Assert.True(clock.countdownTime >= 1f);
        Assert.Equal((1, 31, 350), (game.Store.GetInt("AMS"), game.Store.GetInt("Stars"), game.Store.GetInt("C")));
        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    // At the lowest quality level the world was drawn only 150 m out: from 160 m up, nothing but sky.
    [Fact]
    public void Chase_camera_sees_the_valley_at_any_quality_level()
    {
        using var game = Air(0);
        var camera = game.Find("Main Camera")!.GetComponent<Engine.Rendering.Camera>()!;
        var fogEnd = Engine.Rendering.RenderSettings.Of(game.Host).FogEnd;

        // Compares the lower bound of the draw distance and not its current value, so the result
        // doesn't hang on the quality level in use. Reaching the fog's end is enough, as the fog
        // hides what lies beyond.
        Assert.True(camera.MinDrawDistance >= fogEnd, $"draws {camera.MinDrawDistance} m, fog ends at {fogEnd} m");
        Assert.True(camera.FarClipPlane >= camera.MinDrawDistance);
    }

    /// <summary>
    /// Stores the level in the setup callback because the scene chooses what to show from this
    /// value when it starts; setting it afterwards would be too late.
    /// </summary>
    private static GameFixture Air(int level) => new(SceneNames.Air, t => t.Host.Store.SetInt("ALS", level));

    private static AircraftHealth Player(GameFixture game) => game.FindAny(AirPrefabs.PlayerName).GetComponent<AircraftHealth>()!;

    /// <summary>
    /// Holds the key for one frame and releases it for another, so a second call counts as a new
    /// press. A call therefore moves the game on by two frames.
    /// </summary>
    private static void Press(GameFixture game, KeyCode key)
    {
        game.Host.Input.Raw.SetKey(key, true);
        game.Test.Step();
        game.Host.Input.Raw.SetKey(key, false);
        game.Test.Step();
    }
}
