using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.App;

/// <summary>Registers the game's scenes on a host.</summary>
internal static class GameSetup
{
    public static void Configure(GameHost host, LaunchOptions options)
    {
        _ = options;
        GameScenes.Register(host);
    }
}
