/*
 * Plays levels times seeds as independent games in parallel, collects how each ended, and only
 * then writes the table and checks the win rates. Fly runs one game to its closing dialog and
 * reports the outcome with the mission seconds used. The table is written before the assertions,
 * so a failing run still shows its numbers.
 */
using System.Collections.Concurrent;
using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;
using Xunit.Abstractions;

namespace FrontlineDelta.Game.Tests.Missions.Air;

/// <summary>
/// Flies every air level with the autopilot over many seeds and prints the table kept in
/// docs/balance.md. Guards the campaign's shape: level 1 is won almost always, later levels less
/// often, and none is unwinnable.
/// </summary>
public class AirBalanceRuns(ITestOutputHelper output)
{
    /// <summary>
    /// One seed is worth 5 percentage points: the 0.9 asked of level 1 means at least 18 wins of
    /// 20, and the 0.1 of slack between levels means two wins.
    /// </summary>
    private const int Seeds = 20;

    [BalanceFact]
    public void Every_air_level_is_winnable_and_the_first_is_won_nine_times_in_ten()
    {
        // Filled from several threads at once, hence the concurrent dictionary; each run writes
        // only its own (level, seed) key, so the finishing order doesn't matter.
        var results = new ConcurrentDictionary<(int Level, int Seed), (bool Won, float Seconds, string Ending)>();
        var runs = Enumerable.Range(0, AirLevels.All.Count).SelectMany(level => Enumerable.Range(0, Seeds).Select(seed => (level, seed))).ToList();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, run => results[run] = Fly(run.level, run.seed));

        output.WriteLine("| Level | Won | Median time to win (s) | Shot down | Out of time |");
        output.WriteLine("| --- | --- | --- | --- | --- |");
        var rates = new List<double>();
        for (var level = 0; level < AirLevels.All.Count; level++)
        {
            var mine = Enumerable.Range(0, Seeds).Select(seed => results[(level, seed)]).ToList();
            var won = mine.Where(r => r.Won).Select(r => r.Seconds).Order().ToList();
            var rate = (double)won.Count / Seeds;
            rates.Add(rate);
            // Takes the upper middle of the sorted times: with 20 wins that is index 10, the
            // eleventh fastest. A level without wins prints a dash, as there is no element to
            // read.
            var median = won.Count == 0 ? "-" : won[won.Count / 2].ToString("F0", CultureInfo.InvariantCulture);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {level + 1} {AirLevels.All[level].Title} | {rate:P0} | {median} | {mine.Count(r => r.Ending == "shot down")} | {mine.Count(r => r.Ending == "time")} |"));
        }

        Assert.True(rates[0] >= 0.9, $"Level 1 is won in {rates[0]:P0} of seeds.");
        Assert.All(rates, rate => Assert.True(rate > 0, "A level nobody can win."));
        // Each level is compared only with the one before it, so small rises within the slack can
        // add up over several levels.
        for (var level = 1; level < rates.Count; level++)
        {
            Assert.True(rates[level] <= rates[level - 1] + 0.1, $"Level {level + 1} is won more often than level {level}.");
        }
    }

    private static (bool Won, float Seconds, string Ending) Fly(int level, int seed)
    {
        using var game = new GameFixture(SceneNames.Air, t =>
        {
            t.Host.Store.SetInt("ALS", level);
            AutoplaySwitch.Of(t.Host).Enabled = true;
            // Spreads the seeds apart and keeps them above 0: seed 0 gives 7919 and seed 19 gives
            // 158380. Every level meets the same set, so rates differ by level and not by luck of
            // the draw.
            MissionSeed.Of(t.Host).Fixed = 7919 * (seed + 1);
        });
        var clock = game.Component<TimerAir>();
        var start = clock.countdownTime;
        // The limit is the mission clock plus 5 s, so the clock's own ending has time to appear
        // before the wait gives up.
        game.Test.StepUntil(() => game.Find(AirObjects.SuccessDialog) is not null || game.Find(AirObjects.FailedDialog) is not null || game.Find(AirObjects.GameOverDialog) is not null, start + 5f);
        if (game.Find(AirObjects.SuccessDialog) is not null)
        {
            return (true, start - clock.countdownTime, "won");
        }

        // A loss without the failure dialog is counted as "time", which covers both the game-over
        // dialog and a wait that ran to its limit.
        return (false, start - clock.countdownTime, game.Find(AirObjects.FailedDialog) is not null ? "shot down" : "time");
    }
}
