using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Scripting;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Scripting;

// A player on a couch with a pad, or one who keeps to the keyboard, must reach every screen: each tour
// plays the game from the first start to quitting without a single click.
public class FocusTourTests
{
    [Theory]
    [InlineData("keyboard-tour.txt")]
    [InlineData("gamepad-tour.txt")]
    public void Every_screen_is_played_without_the_pointer(string file)
    {
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripting", "Tours", file));
        Assert.DoesNotContain(script.Split('\n'), line => line.TrimStart().StartsWith("click", StringComparison.Ordinal));
        ScriptRunner? runner = null;
        // A fresh store, as on a first start: the language is asked first.
        using var game = new GameFixture(SceneNames.MainMenu, test => runner = ScriptRunner.Attach(test.Host, script));

        game.Test.StepUntil(() => runner!.IsFinished || game.Host.IsQuitRequested, 1500f);

        Assert.True(runner!.Failure is null, runner.Failure);
        Assert.True(game.Host.IsQuitRequested, "the tour did not end through the quit dialog");
        Assert.Equal(1, game.Store.GetInt("MS"));
        Assert.Equal(1, game.Store.GetInt("W1"));
        Assert.Equal(1, game.Store.GetInt("DailyRewards.Day"));
    }

    // The frame follows the input the player last used: a key shows it, the mouse hides it; a dialog takes the
    // focus and its closing gives it back.
    [Fact]
    public void The_focus_follows_the_players_input_and_the_dialogs()
    {
        using var game = new GameFixture(SceneNames.MainMenu, test => test.Host.Store.SetInt("LAN", 0));
        var ui = UiSystem.Of(game.Host);
        Assert.True(game.Test.StepUntil(() => ui.SelectedObject?.Name == "Infantry Level 1", 5f), "the menu's focus did not start on the first open level");
        Assert.False(ui.TryGetFocusFrame(out _), "the frame showed before any key was used");

        Tap(game, KeyCode.DownArrow);
        Assert.Equal("Armoury Button", ui.SelectedObject?.Name);
        Assert.True(ui.TryGetFocusFrame(out var frame));
        Assert.True(frame.Width > 0f && frame.Height > 0f);

        game.Host.Input.Raw.MousePosition += new System.Numerics.Vector2(40f, 10f);
        game.Test.Step();
        Assert.False(ui.TryGetFocusFrame(out _), "moving the mouse left the frame showing");

        game.Click("Quit Button");
        Assert.True(game.Test.StepUntil(() => ui.SelectedObject?.Name == "Quit No", 2f), "the quit dialog did not take the focus");
        Tap(game, KeyCode.Escape);
        Assert.Null(game.Find("Quit Dialog"));
        Assert.True(game.Test.StepUntil(() => ui.SelectedObject?.Name == "Quit Button", 2f), "closing the dialog did not give the focus back");
    }

    // While the key window waits for a key, Enter and the pad's A are keys to bind, not presses of the focused Cancel button.
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.KeypadEnter)]
    [InlineData(KeyCode.JoystickButton0)]
    [InlineData(KeyCode.JoystickButton3)]
    public void A_waiting_key_prompt_takes_every_key(KeyCode key)
    {
        using var game = new GameFixture(SceneNames.MainMenu, test => test.Host.Store.SetInt("LAN", 0));
        game.Test.StepUntil(() => game.Find("Settings Button") is not null, 5f);
        game.Click("Settings Button");
        game.Test.StepUntil(() => game.Find("Options Tab Controls") is not null, 5f);
        game.Click("Options Tab Controls");
        game.Test.StepUntil(() => game.Find("Jump") is not null, 5f);
        game.Click("Jump");
        game.Test.Step();
        Assert.NotNull(game.Find("Key Prompt"));

        Tap(game, key);

        Assert.Equal((int)key, game.Store.GetInt("Key.Jump"));
        Assert.Null(game.Find("Key Prompt"));
    }

    private static void Tap(GameFixture game, KeyCode key)
    {
        game.Host.Input.Raw.SetKey(key, true);
        game.Test.Step();
        game.Host.Input.Raw.SetKey(key, false);
        game.Test.Step();
    }
}
