using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.App;

/// <summary>Registers the game's scenes and systems on a host. Until the game's scenes exist the host runs an empty scene.</summary>
internal static class GameSetup
{
    public static void Configure(GameHost host, LaunchOptions options)
    {
        _ = host;
        _ = options;
    }
}
