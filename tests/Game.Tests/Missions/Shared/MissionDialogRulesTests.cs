/*
 * Plays the infantry, tank and air missions through the same dialog scenarios and checks that open
 * dialogs, the time scale, the cursor lock, shots and coins agree. Each theory gets a running
 * mission from Started, drives it with key taps, button clicks and frame steps, then reads the
 * state back from the game's host, store and scene. A time scale of 0 means stopped and 1 means
 * play. Steps build on each other within a test: the quit dialog is reached through the pause
 * dialog, so closing both takes two Escapes.
 */
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Tests.Missions.Shared;

/// <summary>
/// The dialog rules every mode shares, played the same way in each: the modes were built side by side and their
/// copies drifted (the air mode's quit -> stay set time running under the pause dialog).
/// </summary>
public class MissionDialogRulesTests
{
    /// <summary>
    /// One row per scene, so each theory using it runs three times. A scene added here also needs
    /// its own arm in Shots, whose fallback looks for the aircraft.
    /// </summary>
    public static TheoryData<string> Modes => [SceneNames.Infantry, SceneNames.Tank, SceneNames.Air];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Staying_from_quit_keeps_the_pause_dialog_and_time_stopped(string scene)
    {
        using var game = Started(scene);
        MissionPlay.Tap(game, KeyCode.Escape);
        game.Click("Pause Quit");

        game.Click("Quit No");

        Assert.NotNull(game.Find("Pause Dialog"));
        Assert.Null(game.Find("Quit Dialog"));
        Assert.Equal(0f, game.Host.Time.TimeScale);
        // Ten more frames catch a time scale that is right straight after the click but set
        // running again by a later update.
        game.Test.Step(10);
        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Escape_closes_only_the_topmost_dialog(string scene)
    {
        using var game = Started(scene);
        MissionPlay.Tap(game, KeyCode.Escape);
        game.Click("Pause Quit");

        MissionPlay.Tap(game, KeyCode.Escape);
        Assert.Null(game.Find("Quit Dialog"));
        Assert.NotNull(game.Find("Pause Dialog"));
        Assert.Equal(0f, game.Host.Time.TimeScale);

        // Only this second Escape may restart time: the first removed the quit dialog and left the
        // pause dialog holding the scale at 0.
        MissionPlay.Tap(game, KeyCode.Escape);
        Assert.Null(game.Find("Pause Dialog"));
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_cursor_is_free_under_every_dialog_and_captured_again_in_play(string scene)
    {
        using var game = Started(scene);
        Assert.True(game.Host.Input.CursorLocked, "captured in play");

        MissionPlay.Tap(game, KeyCode.Escape);
        Assert.False(game.Host.Input.CursorLocked, "free over the pause dialog");
        game.Click("Pause Quit");
        Assert.False(game.Host.Input.CursorLocked, "free over the quit dialog");

        // Two taps, one per open dialog: the first closes quit, the second closes pause and
        // resumes play.
        MissionPlay.Tap(game, KeyCode.Escape);
        MissionPlay.Tap(game, KeyCode.Escape);
        game.Test.Step(2);
        Assert.True(game.Host.Input.CursorLocked, "captured again after resuming");
    }

    // The press that resumes the game, the button still down, must not fire once play runs again.
    [Theory]
    [MemberData(nameof(Modes))]
    public void The_press_that_closes_a_dialog_does_not_fire(string scene)
    {
        using var game = Started(scene);
        MissionPlay.Tap(game, KeyCode.Escape);
        // Read while paused, as the baseline for both halves of the test.
        var before = Shots(game);

        // The button goes down under the dialog and stays down through the Escape and the 20
        // frames of play that follow.
        game.Host.Input.Raw.SetKey(KeyCode.Mouse0, true);
        game.Test.Step();
        MissionPlay.Tap(game, KeyCode.Escape);
        game.Test.Step(20);
        // Without this check an unchanged shot count could just mean that time was still stopped.
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal(before, Shots(game));

        // The release gets a frame of its own so that the next key down counts as a new press, not
        // as the old one still held.
        game.Host.Input.Raw.SetKey(KeyCode.Mouse0, false);
        game.Test.Step();
        game.Host.Input.Raw.SetKey(KeyCode.Mouse0, true);
        game.Test.Step(20);
        game.Host.Input.Raw.SetKey(KeyCode.Mouse0, false);
        // Compared for difference, not for growth, because the infantry reading is ammunition and
        // falls with a shot while the other two count up.
        Assert.True(Shots(game) != before, "a fresh press in play fires");
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_win_stops_time_two_seconds_later_and_pays_the_reward_its_dialog_shows(string scene)
    {
        using var game = Started(scene);
        // Taken before the win, so the later subtraction leaves just what this win paid, whatever
        // the store held at the start.
        var coins = game.Store.GetInt(ProgressKeys.Coins);

        MissionPlay.WinNow(game);
        // Together with the wait below this brackets the delay: no dialog at 1.9 seconds, but one
        // by about 2.4.
        game.Test.StepGameSeconds(1.9f);
        Assert.Null(game.Find("Success Dialog"));
        Assert.True(game.Test.StepUntil(() => game.Find("Success Dialog") is not null, 0.5f));

        Assert.Equal(0f, game.Host.Time.TimeScale);
        var paid = game.Store.GetInt(ProgressKeys.Coins) - coins;
        Assert.Equal(ProgressKeys.WinReward, paid);
        // The text is matched against the amount really added to the store, so a dialog showing a
        // different figure fails even when the payment is right.
        var shown = game.FindAny("Success Dialog").GetComponentsInChildren<Text>().Select(t => t.Value);
        Assert.Contains(shown, text => text.Contains($"+{paid} COINS", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_failure_routine_stops_time_three_seconds_later_under_the_failure_dialog(string scene)
    {
        using var game = Started(scene);

        // Starting the routine by name skips having to lose in each mode's own way; nameof keeps
        // that name in step with a rename.
        game.Component<MissionCore>().StartRoutine(nameof(MissionCore.LevelFailed));
        game.Test.StepGameSeconds(2.9f);
        Assert.Null(game.Find("Failed Dialog"));
        Assert.True(game.Test.StepUntil(() => game.Find("Failed Dialog") is not null, 0.5f));

        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    // Switching to another window for a few seconds used to run the clock on with the player under fire.
    [Theory]
    [MemberData(nameof(Modes))]
    public void Losing_the_focus_opens_the_pause_dialog_and_stops_time(string scene)
    {
        using var game = Started(scene);
        // The cast gives access to the headless screen, whose focus the test sets by hand.
        var screen = (HeadlessScreen)game.Host.GetService<IScreenService>()!;
        var clock = game.Component<MissionClock>();

        screen.IsFocused = false;
        game.Test.Step();
        // Read after the frame that notices the lost focus, since that frame may still move the
        // clock; from here 120 frames must leave it exactly equal.
        var shown = clock.countdownTime;
        game.Test.Step(120);

        Assert.NotNull(game.Find("Pause Dialog"));
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Equal(shown, clock.countdownTime);

        // Back in the window the game stays paused until the player resumes it.
        screen.IsFocused = true;
        game.Test.Step(5);
        Assert.NotNull(game.Find("Pause Dialog"));
        game.Click("Resume");
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    // Focus lost over an open dialog changes nothing under it: the quit dialog stays, nothing else opens.
    [Theory]
    [MemberData(nameof(Modes))]
    public void Losing_the_focus_over_a_dialog_leaves_the_dialogs_as_they_are(string scene)
    {
        using var game = Started(scene);
        var screen = (HeadlessScreen)game.Host.GetService<IScreenService>()!;
        MissionPlay.Tap(game, KeyCode.Escape);
        game.Click("Pause Quit");

        screen.IsFocused = false;
        game.Test.Step(3);

        Assert.NotNull(game.Find("Quit Dialog"));
        // Finding the quit dialog is not enough: a pause dialog opened over it would leave it
        // present but no longer topmost.
        Assert.Equal("Quit Dialog", game.Component<MissionDialogs>().Topmost?.Name);
        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    /// <summary>
    /// Gives a mission already in play, with its briefing dismissed where the scene shows one. The
    /// caller owns the fixture and disposes it.
    /// </summary>
    private static GameFixture Started(string scene)
    {
        var game = new GameFixture(scene);
        if (game.Find("Briefing Okay") is not null)
        {
            game.Click("Briefing Okay");
        }

        game.Test.Step(2);
        // Confirms that time runs before a test begins, so a 0 read later comes from what the test
        // did and not from the start.
        Assert.Equal(1f, game.Host.Time.TimeScale);
        return game;
    }

    /// <summary>Something that changes whenever the mode's player fires.</summary>
    private static int Shots(GameFixture game) => game.SceneName switch
    {
        SceneNames.Infantry => game.Component<WeaponHolder>().Current!.Ammo,
        SceneNames.Tank => game.Component<TankController>().ShotsFired,
        _ => game.FindAny(AirPrefabs.PlayerName).GetComponent<AircraftGun>()!.ShotsFired,
    };
}
