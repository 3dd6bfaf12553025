using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;
using Xunit.Abstractions;

namespace FrontlineDelta.Game.Tests.Missions.Air;

/// <summary>The human-like pilot, who knows only the screen's markers, arrows and radar, against air level 1.</summary>
public class AirHumanPilotTests(ITestOutputHelper output)
{
    /// <summary>How one flight ended: won, and the mission seconds it took.</summary>
    internal static (bool Won, float Seconds, string Ending) Fly(int level, int seed)
    {
        using var game = new GameFixture(SceneNames.Air, t =>
        {
            t.Host.Store.SetInt(ProgressKeys.AirSelected, level);
            var autoplay = AutoplaySwitch.Of(t.Host);
            autoplay.Enabled = true;
            autoplay.HumanLike = true;
            MissionSeed.Of(t.Host).Fixed = seed;
        });
        var clock = game.Component<TimerAir>();
        var start = clock.countdownTime;
        game.Test.StepUntil(() => game.Find(AirObjects.SuccessDialog) is not null || game.Find(AirObjects.FailedDialog) is not null || game.Find(AirObjects.GameOverDialog) is not null, start + 5f);
        var seconds = start - clock.countdownTime;
        return game.Find(AirObjects.SuccessDialog) is not null ? (true, seconds, "won")
            : (false, seconds, game.Find(AirObjects.FailedDialog) is not null ? "shot down" : "time");
    }

    // Guards the markers being enough to win by: a pilot that cannot see the enemies' positions, only what the
    // screen draws of them, still finds and downs all three in most plays.
    [Fact]
    public void Human_like_pilot_wins_air_level_one_in_most_of_twenty_seeds_by_the_markers_alone()
    {
        var draws = new Random(33);
        var seeds = Enumerable.Range(0, 20).Select(_ => draws.Next(1, 1_000_000)).ToList();
        var results = seeds.AsParallel().WithDegreeOfParallelism(4).Select(seed => (Seed: seed, Run: Fly(0, seed))).ToList();
        foreach (var (seed, run) in results)
        {
            output.WriteLine($"seed {seed}: {run.Ending} after {run.Seconds:F0} s");
        }

        var won = results.Count(r => r.Run.Won);
        Assert.True(won > 10, $"won {won} of 20");
    }
}
