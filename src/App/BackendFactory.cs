using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Raylib.Hosting;

namespace FrontlineDelta.App;

/// <summary>Builds the window backend from the command line; throws <see cref="DisplayUnavailableException"/> before touching raylib when there is no display.</summary>
internal static class BackendFactory
{
    public static IHostBackend CreateWindowed(LaunchOptions options, Log log)
    {
        var size = options.Resolution ?? (StartupGuess.DefaultWidth, StartupGuess.DefaultHeight);
        var backendOptions = new RaylibBackendOptions
        {
            Width = size.Width,
            Height = size.Height,
            Fullscreen = options.Fullscreen && !options.Windowed,
            // Only a window the backend opens itself reads it: the early window was made with the saved choice already.
            Multisample = !EarlyWindow.IsOpen && SavedDisplay.WantsMultisample(options.DataFolder ?? Engine.Platform.DataFolders.Default(new Engine.Platform.AppSettings().DataFolderName)),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAtSeconds = options.ScreenshotAtSeconds,
            ExitAfterFirstFrame = options.ExitAfterFirstFrame,
        };
        log.Debug($"Opening a {size.Width}x{size.Height} window.");
        var backend = new RaylibBackend(backendOptions);
        // Usually started already, beside the command line's parsing; asking again costs nothing.
        BeginWarmup();
        return backend;
    }

    /// <summary>Compiled on other cores while the window opens: the engine's frame path, the scenes and their kits.</summary>
    public static void BeginWarmup() =>
        RaylibBackend.BeginWarmup(typeof(GameLauncher).Assembly, typeof(Game.Scenes.GameScenes).Assembly, typeof(Kits.Splash.SplashScreen).Assembly);
}
