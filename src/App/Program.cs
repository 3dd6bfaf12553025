using System.CommandLine;
using FrontlineDelta.App;
using FrontlineDelta.App.Cli;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Raylib.Hosting;

ParseResult parsed;
if (StartupGuess.WantsWindow(args))
{
    // A window is likely: it opens hidden on this thread, the game's, while other cores compile the game
    // and read the command line. The run shows it once it knows it wants it, or closes it unseen.
    BackendFactory.BeginWarmup();
    var parsing = Task.Run(() => GameCommand.Create().Parse(args));
    EarlyWindow.Open(new AppSettings().ProductName, StartupGuess.DefaultWidth, StartupGuess.DefaultHeight, SavedDisplay.WantsMultisample(SavedDisplay.GuessDataFolder(args)));
    parsed = parsing.GetAwaiter().GetResult();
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
}
