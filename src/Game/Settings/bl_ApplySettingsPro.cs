using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Options;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;
using O = FrontlineDelta.Game.Settings.GameOptions;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// Applies the stored options once when a scene without an options screen (a mission) starts, with
/// defaults of its own for absent keys. Unlike the options screen it also pauses audio when asked, and
/// it keeps the window's full-screen state and size unless a resolution was stored.
/// </summary>
public class bl_ApplySettingsPro : Component
{
    public CanvasScaler? HUDCanvas;
    public GameObject[]? FPSObject;
    /// <summary>
    /// Cascade count per saved index: index 2 means 4 cascades. The array is public and may be
    /// replaced, even by an empty one, which is why Start checks the length before indexing.
    /// </summary>
    public int[] ShadowCascadeOptions = [0, 2, 4];
    /// <summary>
    /// Start overwrites this with the overlay it finds in the scene, or with null if there is none.
    /// </summary>
    public bl_BrightnessImage? BrightnessImage;

    /// <summary>Close fit or stable fit, nothing else.</summary>
    public void ShadowProjectionType(bool b) =>
        QualitySettings.Of(Host).ShadowProjection = b ? ShadowProjection.StableFit : ShadowProjection.CloseFit;

    protected override void Start()
    {
        BrightnessImage = GameObject.Scene.FindObjectOfType<bl_BrightnessImage>();
        var store = Host.Store;
        var screen = Host.GetService<IScreenService>();
        var resolutions = screen?.Resolutions ?? [];
        var hasResolution = store.HasKey(K.Resolution);

        // The engine's settings follow the options as they load; what is left is this scene's own objects.
        var options = OptionSet.Of(Host);
        options.Load(store, O.All, static o => o.MissionDefault);
        AudioListener.Pause = options.Get(O.PauseAudio);
        if (BrightnessImage is not null)
        {
            BrightnessImage.SetValue(options.Get(O.Brightness));
        }
        else
        {
            Log.Warning("You have not the brightness prefab in this scene, brightness will not work");
        }

        if (HUDCanvas is not null)
        {
            // The player's fit is the weight: the keep-it-whole clamp would override it. A mission HUD's pieces
            // hang on the window's edges, so they stay in it at either fit.
            HUDCanvas.FitReferenceArea = false;
            HUDCanvas.MatchWidthOrHeight = 1f - options.Get(O.HudScale);
        }

        if (FPSObject is not null)
        {
            foreach (var counter in FPSObject)
            {
                counter?.SetActive(options.Get(O.ShowFps));
            }
        }

        // A player in full screen stays there, and a window nobody sized keeps its size.
        var resolution = OptionValues.Index(options.Get(O.Resolution), resolutions.Count);
        if (screen is not null && hasResolution && !DisplayForThisRun.IsFixed && resolution < resolutions.Count)
        {
            screen.SetResolution(resolutions[resolution].Width, resolutions[resolution].Height, screen.FullScreen);
        }
    }
}
