using FrontlineDelta.App;
using FrontlineDelta.App.Cli;
using FrontlineDelta.Engine.Raylib.Hosting;

// The window's native libraries load beside the command-line parsing when a window is likely.
if (StartupGuess.WantsWindow(args))
{
    RaylibBackend.PreloadLibraries();
}

return GameCommand.Create().Parse(args).Invoke();
