using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Missions;

public class MissionTextsTests
{
    private static GameFixture SecondLevel() => new(SceneNames.Infantry, t =>
    {
        t.Host.Store.SetInt("LS", 1);
        t.Host.Store.SetInt("MS", 1);
    });

    // The start text must play, then be hidden through the relay (not destroyed), so the scene can show it again.
    [Fact]
    public void Mission_start_text_stamps_in_then_is_hidden_by_its_relay()
    {
        using var game = SecondLevel();
        var start = game.FindAny(MissionTexts.StartText);

        game.Test.StepGameSeconds(1f);
        Assert.True(start.ActiveSelf);
        Assert.Equal(1f, start.GetComponent<Text>()!.Color.A, 2);
        Assert.Equal(1f, start.Transform.LocalScale.X, 2);

        game.Test.StepGameSeconds(2.5f);
        Assert.False(start.ActiveSelf);
        Assert.False(start.IsDestroyed);
        Assert.Contains("Entered inside", game.Test.LogSink.Messages(Engine.Logging.LogLevel.Information));
    }

    // On the first level the briefing holds time: the text must wait, unseen, until the player moves out.
    [Fact]
    public void Mission_start_text_waits_unseen_under_the_briefing()
    {
        using var game = new GameFixture(SceneNames.Infantry);
        var start = game.FindAny(MissionTexts.StartText).GetComponent<Text>()!;

        game.Host.StepSeconds(4f);
        Assert.True(start.GameObject.ActiveSelf);
        Assert.Equal(0f, start.Color.A);

        game.Click("Briefing Okay");
        game.Test.StepGameSeconds(1f);
        Assert.Equal(1f, start.Color.A, 2);
    }

    // Victory: the complete text plays while the dialog has stopped time, hands itself to the manager, and goes
    // 7 s of game time later; standing time must not count toward those 7 s.
    [Fact]
    public void Mission_complete_text_plays_over_the_stopped_dialog_and_goes_seven_game_seconds_after()
    {
        using var game = SecondLevel();
        var manager = game.Component<GameManagerDelta>();
        var complete = game.FindAny(MissionTexts.CompleteText);

        manager.Kill(manager._EnemiesCount);
        Assert.True(game.Host.StepUntil(() => game.Find(InfantryObjects.SuccessDialog) is not null, 5f));
        Assert.Equal(0f, game.Host.Time.TimeScale);
        game.Host.StepSeconds(1f);
        Assert.Equal(1f, complete.Transform.LocalScale.X, 2);
        Assert.Equal(1f, complete.GetComponent<Text>()!.Color.A, 2);

        game.Host.StepSeconds(10f);
        Assert.False(complete.IsDestroyed);

        // The success routine stops time again every 2 s; only leaving the dialog would let time run.
        manager.StopRoutine(nameof(GameManagerDelta.LevelComplete));
        game.Host.Time.TimeScale = 1f;
        game.Test.StepGameSeconds(6.8f);
        Assert.False(complete.IsDestroyed);
        game.Test.StepGameSeconds(0.4f);
        Assert.True(complete.IsDestroyed);
    }
}

internal static class ManagerKills
{
    public static void Kill(this GameManagerDelta manager, int times)
    {
        for (var i = 0; i < times; i++)
        {
            manager.ReportKill();
        }
    }
}
