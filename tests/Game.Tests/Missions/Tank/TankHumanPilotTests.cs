using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Tank;
using FrontlineDelta.Kits.Ui;
using Xunit.Abstractions;

namespace FrontlineDelta.Game.Tests.Missions.Tank;

/// <summary>The human-like tank driver, who knows the targets only by the screen's markers and radar.</summary>
public class TankHumanPilotTests(ITestOutputHelper output)
{
    private static GameFixture Start(int level, int seed) => new(SceneNames.Tank, t =>
    {
        t.Host.Store.SetInt(ProgressKeys.TankSelected, level);
        var autoplay = AutoplaySwitch.Of(t.Host);
        autoplay.Enabled = true;
        autoplay.HumanLike = true;
        MissionSeed.Of(t.Host).Fixed = seed;
    });

    private static (bool Won, float Seconds, string Ending) Drive(int level, int seed)
    {
        using var game = Start(level, seed);
        var clock = game.Component<TimerTank>();
        var start = clock.countdownTime;
        game.Test.StepUntil(() => game.Find("Success Dialog") is not null || game.Find("Failed Dialog") is not null || game.Find("Game Over Dialog") is not null, start + 5f);
        var seconds = start - clock.countdownTime;
        return game.Find("Success Dialog") is not null ? (true, seconds, "won")
            : (false, seconds, game.Find("Failed Dialog") is not null ? "destroyed" : "time");
    }

    // Guards the markers being enough to win by: a driver that cannot see where the targets are, only what the
    // screen draws of them, still finds and destroys all three in most plays.
    [Fact]
    public void Human_like_driver_wins_tank_level_one_in_most_of_twenty_seeds_by_the_markers_alone()
    {
        var draws = new Random(33);
        var seeds = Enumerable.Range(0, 20).Select(_ => draws.Next(1, 1_000_000)).ToList();
        var results = seeds.AsParallel().WithDegreeOfParallelism(4).Select(seed => (Seed: seed, Run: Drive(0, seed))).ToList();
        foreach (var (seed, run) in results)
        {
            output.WriteLine($"seed {seed}: {run.Ending} after {run.Seconds:F0} s");
        }

        var won = results.Count(r => r.Run.Won);
        Assert.True(won > 15, $"won {won} of 20");
    }

    // Guards where its knowledge comes from: with the markers telling of one target where none stands and hiding the
    // real ones, it makes for the marked place; with no marker at all it sits still and holds its fire.
    [Fact]
    public void Human_like_driver_goes_where_the_markers_say_and_nowhere_without_them()
    {
        using var game = Start(0, 5);
        var markers = game.Find(TankObjects.Markers)!.GetComponent<TargetMarkers>()!;
        var pilot = game.Component<TankAutopilot>();
        var tank = game.Component<TankController>();
        var made = new Vector3(-60f, 1.5f, -60f);
        markers.Collect = into => into.Add(new TargetMarkers.Target(made, "TRUCK"));
        var from = tank.Transform.Position;
        game.Test.StepGameSeconds(6f);

        Assert.NotNull(pilot.Goal);
        Assert.True(Vector3.Distance(pilot.Goal!.Value with { Y = 0f }, made with { Y = 0f }) < 6f, $"believed {pilot.Goal}");
        var moved = tank.Transform.Position - from;
        var toward = made - from;
        Assert.True(Vector3.Dot(moved with { Y = 0f }, Vector3.Normalize(toward with { Y = 0f })) > 5f, $"moved {moved}");

        markers.Collect = _ => { };
        game.Test.StepGameSeconds(1f);
        var still = tank.Transform.Position;
        var shots = tank.ShotsFired;
        game.Test.StepGameSeconds(5f);

        Assert.Null(pilot.Goal);
        Assert.True(Vector3.Distance(still, tank.Transform.Position) < 1.5f, "it drove on without a marker");
        Assert.Equal(shots, tank.ShotsFired);
    }
}
