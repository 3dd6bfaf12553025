using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using FrontlineDelta.Balance;
using FrontlineDelta.Engine.Hosting;

// Plays every level of one mode over seeds drawn as a player's plays draw them, with the human-like autopilot, and
// writes the mode's table.
var modeName = StringArg("--mode") ?? "infantry";
var mode = Mode.All.FirstOrDefault(m => m.Name == modeName);
if (mode is null)
{
    Console.Error.WriteLine($"--mode takes one of: {string.Join(", ", Mode.All.Select(m => m.Name))} (got '{modeName}').");
    return 2;
}

var seedCount = IntArg("--seeds", 20);
var draw = IntArg("--draw", 1);
var threads = IntArg("--threads", 4);
var output = StringArg("--out");
var levels = mode.Titles.Count;
var seeds = MissionSeed.Drawn(draw, levels * seedCount);
var results = new ConcurrentBag<RunResult>();
var watch = Stopwatch.StartNew();
Parallel.For(0, levels * seedCount, new ParallelOptions { MaxDegreeOfParallelism = threads }, i =>
    results.Add(LevelRun.Play(mode, i / seedCount, seeds[i])));

var table = BalanceTable.Markdown(mode, results);
if (args.Contains("--why"))
{
    // Which seeds lost, and who was left standing, to see what a level's losses come from.
    foreach (var lost in results.Where(r => !r.Won).OrderBy(r => r.Level).ThenBy(r => r.Seed))
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {lost.Level + 1} seed {lost.Seed}: {(lost.Lost ? "lost" : "time out")}, {lost.Kills} of {lost.Total}. {lost.Survivors}"));
    }
}

Console.WriteLine(table);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{levels * seedCount} runs in {watch.Elapsed.TotalSeconds:F0} s"));
if (output is not null)
{
    BalanceTable.WriteSection(output, mode.Heading, BalanceTable.Section(mode, table, seedCount, draw));
}

return 0;

int IntArg(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
}

string? StringArg(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
