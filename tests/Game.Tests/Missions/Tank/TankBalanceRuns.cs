/*
 * Every pair of level and seed is played once, in parallel, and its result is stored under that
 * pair. The table and the win rates are then built level by level from the finished results, so
 * the order in which battles end does not change them. The assertions come after the whole table
 * is written, so a failing run still shows its numbers.
 */
using System.Collections.Concurrent;
using System.Globalization;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Game.Tests.Missions.Air;
using Xunit.Abstractions;

namespace FrontlineDelta.Game.Tests.Missions.Tank;

/// <summary>
/// Plays every tank level with the human-like autopilot over many seeds and prints the table kept in
/// docs/balance.md. Guards the campaign's shape: level 1 is won almost always, later levels less
/// often, and none is unwinnable.
/// </summary>
public class TankBalanceRuns(ITestOutputHelper output)
{
    /// <summary>
    /// With 20 seeds one win moves a rate by 0.05, so the 0.9 asked of level 1 means 18 wins.
    /// </summary>
    private const int Seeds = 20;

    [BalanceFact]
    public void Every_tank_level_is_winnable_and_the_first_is_won_nine_times_in_ten()
    {
        var results = new ConcurrentDictionary<(int Level, int Seed), (TankBattle.Outcome Outcome, float Seconds)>();
        var runs = Enumerable.Range(0, TankLevels.All.Count).SelectMany(level => Enumerable.Range(1, Seeds).Select(seed => (level, seed))).ToList();
        // Uses half the processors, but at least one, since half of a single core rounds down to
        // zero.
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, run => results[run] = TankBattle.PlayTimed(run.level, run.seed));

        output.WriteLine("| Level | Won | Median time to win (s) | Tank destroyed | Out of time |");
        output.WriteLine("| --- | --- | --- | --- | --- |");
        var rates = new List<double>();
        for (var level = 0; level < TankLevels.All.Count; level++)
        {
            var mine = Enumerable.Range(1, Seeds).Select(seed => results[(level, seed)]).ToList();
            var won = mine.Where(r => r.Outcome == TankBattle.Outcome.Won).Select(r => r.Seconds).Order().ToList();
            var rate = (double)won.Count / Seeds;
            rates.Add(rate);
            // Takes the upper middle of the sorted winning times: with 4 wins, index 2, the third
            // fastest. Without a win there is no time to show.
            var median = won.Count == 0 ? "-" : won[won.Count / 2].ToString("F0", CultureInfo.InvariantCulture);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {level + 1} {TankLevels.All[level].Title} | {rate:P0} | {median} | {mine.Count(r => r.Outcome == TankBattle.Outcome.Destroyed)} | {mine.Count(r => r.Outcome == TankBattle.Outcome.TimeUp)} |"));
        }

        Assert.True(rates[0] >= 0.9, $"Level 1 is won in {rates[0]:P0} of seeds.");
        Assert.All(rates, rate => Assert.True(rate > 0, "A level nobody can win."));
        for (var level = 1; level < rates.Count; level++)
        {
            // Each level is compared with the one just before it, with some slack for chance:
            // after 10 wins of 20, 12 pass and 13 fail.
            Assert.True(rates[level] <= rates[level - 1] + 0.1, $"Level {level + 1} is won more often than level {level}.");
        }
    }
}
