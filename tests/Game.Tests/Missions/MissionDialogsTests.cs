using FrontlineDelta.Engine.Input;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Tests.Missions;

public class MissionDialogsTests
{
    private static GameFixture StartedMission()
    {
        var game = new GameFixture(SceneNames.Infantry);
        game.Click("Briefing Okay");
        game.Test.Step(2);
        return game;
    }

    private static void Tap(GameFixture game, KeyCode key)
    {
        game.Host.Input.Raw.SetKey(key, true);
        game.Test.Step();
        game.Host.Input.Raw.SetKey(key, false);
        game.Test.Step();
    }

    // Escape used to close the pause dialog under an open quit dialog, leaving the quit dialog over a running game.
    [Fact]
    public void Escape_closes_only_the_topmost_dialog()
    {
        using var game = StartedMission();
        Tap(game, KeyCode.Escape);
        Assert.NotNull(game.Find(InfantryObjects.PauseDialog));
        game.Click("Pause Quit");

        Tap(game, KeyCode.Escape);

        Assert.Null(game.Find(InfantryObjects.QuitDialog));
        Assert.NotNull(game.Find(InfantryObjects.PauseDialog));
        Assert.Equal(0f, game.Host.Time.TimeScale);

        Tap(game, KeyCode.Escape);

        Assert.Null(game.Find(InfantryObjects.PauseDialog));
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    // "Stay" on the quit dialog over the pause dialog used to set time running under the pause dialog.
    [Fact]
    public void Staying_from_the_quit_dialog_keeps_the_pause_dialog_and_time_stopped()
    {
        using var game = StartedMission();
        Tap(game, KeyCode.Escape);
        game.Click("Pause Quit");

        game.Click("Quit No");

        Assert.NotNull(game.Find(InfantryObjects.PauseDialog));
        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    // The cursor must be free over any dialog, and captured again once play resumes.
    [Fact]
    public void Cursor_is_free_while_a_dialog_shows_and_captured_when_play_resumes()
    {
        using var game = new GameFixture(SceneNames.Infantry);
        game.Test.Step(2);
        Assert.False(game.Host.Input.CursorLocked, "free over the briefing");

        game.Click("Briefing Okay");
        game.Test.Step(2);
        Assert.True(game.Host.Input.CursorLocked, "captured in play");

        Tap(game, KeyCode.Escape);
        Assert.False(game.Host.Input.CursorLocked, "free over the pause dialog");

        Tap(game, KeyCode.Escape);
        game.Test.Step();
        Assert.True(game.Host.Input.CursorLocked, "captured again after resuming");
    }

    // The press that resumes the game (a click on Resume, the mouse still down) used to fire a shot.
    [Fact]
    public void A_press_that_began_over_a_dialog_does_not_fire_and_the_next_one_does()
    {
        using var game = StartedMission();
        var weapon = game.Component<WeaponHolder>().Current!;
        // An automatic weapon fires while the button is held: the held press must not carry over the resume.
        weapon.Automatic = true;
        Tap(game, KeyCode.Escape);
        var ammo = weapon.Ammo;

        game.Host.Input.Raw.SetKey(KeyCode.Mouse0, true);
        game.Test.Step();
        Tap(game, KeyCode.Escape);
        game.Test.Step(5);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal(ammo, weapon.Ammo);

        game.Host.Input.Raw.SetKey(KeyCode.Mouse0, false);
        game.Test.Step();
        Tap(game, KeyCode.Mouse0);

        Assert.True(weapon.Ammo < ammo, "a fresh press in play fires");
    }

    // An outcome dialog has no way back: Escape must not close it over a running game.
    [Fact]
    public void Escape_leaves_an_outcome_dialog_alone()
    {
        using var game = StartedMission();
        var dialogs = game.Component<MissionDialogs>();
        game.Component<GameManagerDelta>()._SuccessDia!.SetActive(true);
        game.Host.Time.TimeScale = 0f;

        Tap(game, KeyCode.Escape);

        Assert.NotNull(game.Find(InfantryObjects.SuccessDialog));
        Assert.Null(game.Find(InfantryObjects.PauseDialog));
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Equal(InfantryObjects.SuccessDialog, dialogs.Topmost?.Name);
    }
}
