using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// What every scene of the build list gets besides its own content: <see cref="GameScenes"/> registers
/// each builder through <see cref="Wrap"/>, and the additions below run, in order, after the builder.
/// Add a feature that every scene needs here, as one more entry, not in each scene's file.
/// </summary>
public static class SceneCommon
{
    /// <summary>The name of a scene's HUD canvas, whose scaler the HUD-scale option drives.</summary>
    public const string HudCanvas = "Hud Canvas";

    private static readonly Action<Scene>[] s_additions =
    [
        AddAdQueue,
    ];

    /// <summary>
    /// The builder followed by every addition, then the brightness overlay and the frame counter; in a scene
    /// without the options screen, unless <paramref name="applySettings"/> is false, the settings applier.
    /// </summary>
    public static Action<Scene> Wrap(Action<Scene> build, bool applySettings = true) => scene =>
    {
        build(scene);
        foreach (var addition in s_additions)
        {
            addition(scene);
        }

        AddSettings(scene, applySettings);
    };

    /// <summary>The interstitial queue answers the ad requests sent to the scene's "Main Camera".</summary>
    private static void AddAdQueue(Scene scene)
    {
        var adObject = scene.FindIncludingInactive(Monotization.AdObjectName);
        if (adObject is null)
        {
            scene.Host.Log.Warning($"Scene {scene.Name} has no object named {Monotization.AdObjectName}: its ad requests go unanswered.");
            return;
        }

        if (adObject.GetComponent<LoadsAds>() is null)
        {
            adObject.AddComponent<LoadsAds>();
        }
    }

    /// <summary>The overlays every scene has; the options screen drives them in the menu, the applier elsewhere.</summary>
    private static void AddSettings(Scene scene, bool applySettings)
    {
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
    }
}
