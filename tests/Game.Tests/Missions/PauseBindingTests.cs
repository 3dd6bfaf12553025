using FrontlineDelta.Engine.Input;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Missions;

public class PauseBindingTests
{
    // The mission's pause key is the "Pause" binding that the menu loads from the store: rebound, the old
    // key must stop pausing and resuming, or the key window would be a dead control.
    [Theory]
    [InlineData(null, KeyCode.Escape, KeyCode.P)]
    [InlineData(32, KeyCode.Space, KeyCode.Escape)]
    public void The_pause_binding_pauses_and_resumes_and_no_other_key_does(int? stored, KeyCode pause, KeyCode other)
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            if (stored is { } code)
            {
                t.Host.Store.SetInt("Key.Pause", code);
            }
        });
        game.Click(MenuObjects.LevelButton(0, 0));
        game.StepUntilScene(SceneNames.Infantry);
        game.Test.Step();
        game.Click("Briefing Okay");

        Press(game, other);
        Assert.Null(game.Find("Pause Dialog"));

        Press(game, pause);
        Assert.NotNull(game.Find("Pause Dialog"));
        Assert.Equal(0f, game.Host.Time.TimeScale);

        Press(game, other);
        Assert.NotNull(game.Find("Pause Dialog"));

        Press(game, pause);
        Assert.Null(game.Find("Pause Dialog"));
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    private static void Press(GameFixture game, KeyCode key)
    {
        game.Host.Input.Raw.SetKey(key, true);
        game.Test.Step();
        game.Host.Input.Raw.SetKey(key, false);
        game.Test.Step();
    }
}
