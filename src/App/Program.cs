using System.CommandLine;
using FrontlineDelta.App;
using FrontlineDelta.App.Cli;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Raylib.Hosting;

StartupTrace.Mark("main");
ParseResult parsed;
if (StartupGuess.WantsWindow(args))
{
    // A window is likely: it opens hidden on this thread, the game's, while other cores compile the game
    // and read the command line. The run shows it once it knows it wants it, or closes it unseen.
    // Even starting the warm-up costs this thread some 10 ms (the thread pool, the game's assemblies), so
    // a thread of its own starts it, readies the console and the log's line format (the first log line
    // paid for both on the window's thread) and then reads the command line.
    var parsing = new Task<ParseResult>(
        () =>
        {
            BackendFactory.BeginWarmup();
            _ = Console.Out;
            _ = Console.Error;
            _ = new LogEntry(LogLevel.Information, string.Empty, DateTimeOffset.Now).ToString();
            return GameCommand.Create().Parse(args);
        },
        TaskCreationOptions.LongRunning);
    parsing.Start();
    EarlyWindow.Open(new AppSettings().WindowTitle, StartupGuess.DefaultWidth, StartupGuess.DefaultHeight, SavedDisplay.WantsMultisample(SavedDisplay.GuessDataFolder(args)));
    StartupTrace.Mark("early window open");
    parsed = parsing.GetAwaiter().GetResult();
    StartupTrace.Mark("command line parsed");
}
else
{
    parsed = GameCommand.Create().Parse(args);
}

try
{
    return parsed.Errors.Count > 0 ? UsageError.Report(parsed, Console.Error) : parsed.Invoke();
}
finally
{
    EarlyWindow.CloseUnused();
    StartupTrace.Mark("main returns");
}
