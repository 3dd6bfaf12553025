using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.App;

/// <summary>Registers the game's scenes on a host and tells the options what the command line fixed.</summary>
internal static class GameSetup
{
    public static void Configure(GameHost host, LaunchOptions options)
    {
        GameScenes.Register(host);
        if (options.Windowed || options.Fullscreen || options.Resolution is not null)
        {
            // The command line's display is for this run only: the saved options must not undo it.
            DisplayForThisRun.Fix(host);
        }
    }
}
