using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Missions.Air;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Tests.Missions.Shared;

/// <summary>Each play's seed: logged at every mission's start, replaying a fight exactly, and changing the enemies' choices.</summary>
public class MissionSeedTests
{
    // Guards a bug report's replay: the seed in the log is the one the fight was played with, in every mode.
    [Theory]
    [InlineData(SceneNames.Infantry)]
    [InlineData(SceneNames.Tank)]
    [InlineData(SceneNames.Air)]
    public void Every_mission_start_logs_the_seed_it_plays_and_fresh_plays_draw_fresh_seeds(string scene)
    {
        using var game = new GameFixture(scene, t => MissionSeed.Of(t.Host).DrawFrom(7));
        var first = MissionSeed.Of(game.Host).Current;
        Assert.Contains($"Mission seed {first}", game.Test.LogSink.Messages(LogLevel.Information));

        game.Host.Scenes.LoadScene(scene);
        game.Test.Step(2);
        var second = MissionSeed.Of(game.Host).Current;
        Assert.NotEqual(first, second);
        Assert.Contains($"Mission seed {second}", game.Test.LogSink.Messages(LogLevel.Information));
    }

    // Guards --seed: the same seed plays the same fight to the same end, to the frame.
    [Fact]
    public void The_same_seed_gives_the_same_air_fight_and_the_same_outcome()
    {
        var first = AirHumanPilotTests.Fly(0, 4242);
        var second = AirHumanPilotTests.Fly(0, 4242);
        Assert.Equal(first, second);
    }

    // Guards fights that differ: another seed moves the air enemies' start points and changes the tank crews' aim.
    [Fact]
    public void Different_seeds_give_different_enemy_choices()
    {
        Assert.NotEqual(AirStarts(11), AirStarts(12));
        Assert.Equal(AirStarts(11), AirStarts(11));
        Assert.NotEqual(CrewSeeds(11), CrewSeeds(12));
    }

    private static string AirStarts(int seed)
    {
        using var game = new GameFixture(SceneNames.Air, t => MissionSeed.Of(t.Host).Fixed = seed);
        var enemies = AirWorld.Of(game.Host).Targets.Where(t => t.Side == AirSide.Enemy).Select(t => t.Transform.Position);
        return string.Join(";", enemies.Select(p => Vector3.Round(p).ToString()));
    }

    private static string CrewSeeds(int seed)
    {
        using var game = new GameFixture(SceneNames.Tank, t => MissionSeed.Of(t.Host).Fixed = seed);
        return string.Join(";", game.Test.Scene.FindObjectsOfType<TankGunner>(includeInactive: true).Select(g => g.Seed));
    }
}
