using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The build list. Index 0 is the splash screen; indices 1 and 2 are the tank and air scenes, which
/// the menu's direct mode buttons open by index; then the menu and the infantry scene.
/// </summary>
public static class GameScenes
{
    public static void Register(GameHost host)
    {
        host.Scenes.Register(SceneNames.Splash, SplashScene.Build);
        host.Scenes.Register(SceneNames.Tank, TankScene.Build);
        host.Scenes.Register(SceneNames.Air, PlaceholderMissionScene.For("AIR MISSIONS"));
        host.Scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
        host.Scenes.Register(SceneNames.Infantry, GamePlayScene.Build);
    }
}
