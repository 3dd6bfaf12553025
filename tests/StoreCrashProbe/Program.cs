using System.Globalization;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;

// Usage: StoreCrashProbe <data folder> [rounds]
// Raises "Counter" and rewrites a few keys from the same round, commits and flushes, and prints "durable N" once
// the save of N is confirmed on disk. The bound on rounds ends a probe that its test failed to kill.
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: StoreCrashProbe <data folder> [rounds]");
    return 2;
}

var rounds = args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20_000;
var log = new Log();
log.AddSink(new ConsoleLogSink());

using var store = KeyValueStore.Open(args[0], log);

// A larger file keeps each save busy for longer, so a kill is likely to land in the middle of one.
var padding = new string('#', 256 * 1024);
var start = store.GetInt("Counter");
for (var round = 1; round <= rounds; round++)
{
    var counter = start + round;
    store.SetInt("Counter", counter);
    store.SetFloat("Counter.Seventh", counter / 7f);
    store.SetString("Counter.Text", string.Create(CultureInfo.InvariantCulture, $"round \"{counter}\" é"));
    store.SetString("Padding", padding + counter.ToString(CultureInfo.InvariantCulture));
    store.Commit();
    if (store.Flush())
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"durable {counter}"));
    }
}

return 0;
