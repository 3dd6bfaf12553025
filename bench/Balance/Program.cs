using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using FrontlineDelta.Balance;
using FrontlineDelta.Game.Missions.Data;

// Plays every infantry level over many seeds with the human-like autopilot and writes the table.
var seeds = IntArg("--seeds", 40);
var output = StringArg("--out");
var levels = InfantryLevels.All.Count;
var results = new ConcurrentBag<RunResult>();
var watch = Stopwatch.StartNew();
Parallel.For(0, levels * seeds, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
    results.Add(LevelRun.Play(i / seeds, (i % seeds) + 1)));

var table = BalanceTable.Markdown(results, levels, seeds);
if (args.Contains("--why"))
{
    // Who was left standing when a run was lost, to see what a level's losses come from.
    foreach (var lost in results.Where(r => !r.Won).OrderBy(r => r.Level))
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {lost.Level + 1} seed {lost.Seed}: {(lost.Died ? "died" : "time out")}, left: {lost.Survivors}"));
    }
}

Console.WriteLine(table);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{levels * seeds} runs in {watch.Elapsed.TotalSeconds:F0} s"));
if (output is not null)
{
    BalanceTable.WriteSection(output, "Infantry", BalanceTable.Section(table, seeds));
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
