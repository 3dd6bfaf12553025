using FrontlineDelta.Engine.Assets;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The build list, from the mission-mode table. Index 0 is the splash screen; the tank and air scenes
/// come next (the menu's direct mode buttons look their indices up by name), then the menu and the
/// infantry scene. Every builder goes through <see cref="SceneCommon"/>, which adds what all scenes share.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene names of the default build list, in build order: for the command line, before any host exists.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        SceneNames.Splash, MissionModes.Default.Tank.SceneName, MissionModes.Default.Air.SceneName,
        SceneNames.MainMenu, MissionModes.Default.Infantry.SceneName,
    ];

    public static void Register(GameHost host) => Register(host, MissionModes.Default);

    public static void Register(GameHost host, MissionModes modes)
    {
        SavedValueCheck.WarnOutOfRange(host.Store, host.Log, modes);
        InputManagerAsset.Register(ResourceCatalog.Of(host));
        SaveNotice.Attach(host);
        host.AddService<IHousePromotions>(new HousePromotions(host, modes));
        host.Scenes.Register(SceneNames.Splash, SceneCommon.Wrap(SplashScene.Build, applySettings: false));
        host.Scenes.Register(modes.Tank.SceneName, SceneCommon.Wrap(scene => TankScene.Build(scene, modes.Tank)));
        host.Scenes.Register(modes.Air.SceneName, SceneCommon.Wrap(scene => AirScene.Build(scene, modes.Air)));
        host.Scenes.Register(SceneNames.MainMenu, SceneCommon.Wrap(scene => MainMenuScene.Build(scene, modes)));
        host.Scenes.Register(modes.Infantry.SceneName, SceneCommon.Wrap(scene => GamePlayScene.Build(scene, modes.Infantry)));
    }
}
