using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Testing;

namespace FrontlineDelta.Game.Tests.Missions;

public sealed class MissionFrameAllocationTests
{
    // Guards the mission frame the benchmark measures: the first level with the autopilot fighting, each run
    // started afresh, allocates nothing from its second second on (shots, counters, bodies, marks, sounds).
    // Before, about 150 bytes a frame.
    [Fact]
    public void The_first_level_with_the_autopilot_fighting_allocates_nothing_per_frame()
    {
        using var game = new GameFixture(SceneNames.Infantry, t =>
        {
            AutoplaySwitch.Of(t.Host).Enabled = true;
            // The ad networks' stand-ins answer after real seconds, which land on a different frame each run;
            // answered by hand (never, here), the measured frames are the same in every run.
            AdPlatform.Install(t.Host, AdsSettings.ByHand());
        });

        // Two runs warm what is made once for the process (the first of each thing ever shown or heard).
        Run(game, out _, out _);
        Run(game, out _, out _);
        // Each run is one window of the meter's rule: only what every run allocated counts, and every run fights.
        var allocated = long.MaxValue;
        var shots = 0;
        for (var run = 0; run < AllocationMeter.Windows; run++)
        {
            Run(game, out var bytes, out var fired);
            allocated = Math.Min(allocated, bytes);
            shots += fired;
            Assert.True(fired > 0, $"no shot in run {run + 1}'s measured frames");
        }

        Assert.True(shots > 20, $"only {shots} shots in the measured frames");
        Assert.Equal(0, allocated);
    }

    // A fresh start of the level, a second and a half into it, then two seconds measured.
    private static void Run(GameFixture game, out long allocated, out int shots)
    {
        var host = game.Host;
        // The test's own log keeps every line: emptied before each run, its list (grown in the warm runs) takes
        // the run's lines without growing.
        game.Test.LogSink.Clear();
        host.Time.TimeScale = 1f;
        host.Scenes.LoadScene(SceneNames.Infantry);
        host.Step(90);
        var effects = host.Scenes.ActiveScene!.FindObjectOfType<WeaponEffects>()!;
        var before = effects.FlashCount + EnemyShots(host);
        allocated = AllocationMeter.SteadyBytes(() => host.Step(120), windows: 1);
        shots = effects.FlashCount + EnemyShots(host) - before;
    }

    private static int EnemyShots(GameHost host)
    {
        var shots = 0;
        foreach (var enemy in host.Scenes.ActiveScene!.FindObjectsOfType<EnemySoldier>())
        {
            shots += enemy.ShotsFired;
        }

        return shots;
    }
}
