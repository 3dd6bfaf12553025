using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// What every scene of the build list gets besides its own content, added in one place: the brightness
/// overlay and the frame counter, and in scenes without the options screen the settings applier, which
/// drives the canvas named <see cref="HudCanvas"/> (the scene's HUD) if it has one.
/// </summary>
public static class SceneCommon
{
    public const string HudCanvas = "Hud Canvas";

    public static Action<Scene> Wrap(Action<Scene> build, bool applySettings = true) => scene =>
    {
        build(scene);
        var (_, counter) = SettingsOverlays.Build(scene);
        if (scene.FindObjectOfType<bl_AllOptionsPro>(includeInactive: true) is { } options)
        {
            options.FPSObject = [counter];
        }
        else if (applySettings)
        {
            scene.CreateObject("Settings Applier").Add(new bl_ApplySettingsPro
            {
                HUDCanvas = scene.FindIncludingInactive(HudCanvas)?.GetComponent<CanvasScaler>(),
                FPSObject = [counter],
            });
        }
    };
}
