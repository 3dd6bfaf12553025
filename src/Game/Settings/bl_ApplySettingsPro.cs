/*
 * Carries the saved options into a scene in a single pass when the component starts. Start first
 * reads and limits the values, then writes them to the quality settings, the audio listener, the
 * brightness overlay, the HUD scaler, the frame counters and finally the window. It only reads the
 * store; bl_AllOptionsPro.SaveOptions writes the same keys, so the index tables of both classes
 * must agree. Options saved after Start has run are not picked up by this component.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;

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

    private static readonly SkinWeights[] s_skinWeights = [SkinWeights.OneBone, SkinWeights.TwoBones, SkinWeights.FourBones];
    private static readonly int[] s_samples = [0, 2, 4, 8];

    /// <summary>Close fit or stable fit, nothing else.</summary>
    public void ShadowProjectionType(bool b) =>
        QualitySettings.Of(Host).ShadowProjection = b ? ShadowProjection.StableFit : ShadowProjection.CloseFit;

    protected override void Start()
    {
        BrightnessImage = GameObject.Scene.FindObjectOfType<bl_BrightnessImage>();
        var store = Host.Store;
        var quality = QualitySettings.Of(Host);
        var screen = Host.GetService<IScreenService>();
        var resolutions = screen?.Resolutions ?? [];

        // An index beyond the table is brought to its last entry: a stored 9 becomes 3, which
        // means 8 samples.
        var antiAliasing = OptionValues.Index(store.GetInt(K.AntiAliasing, 0), s_samples.Length);
        var anisotropic = OptionValues.Index(store.GetInt(K.AnisoTropic, 0), 3);
        var blendWeight = OptionValues.Index(store.GetInt(K.BlendWeight, 0), 3);
        var qualityLevel = OptionValues.Index(store.GetInt(K.Quality, 0), quality.Names.Count);
        // Asked separately because the read below returns 0 both for a missing key and for a
        // stored first entry.
        var hasResolution = store.HasKey(K.Resolution);
        var resolution = OptionValues.Index(store.GetInt(K.Resolution, 0), resolutions.Count);
        var vSync = OptionValues.Index(store.GetInt(K.VsyncCount, 0), 3);
        var textureLimit = OptionValues.Index(store.GetInt(K.TextureLimit, 0), 4);
        var cascade = OptionValues.Index(store.GetInt(K.ShadowCascade, 0), ShadowCascadeOptions.Length);
        var showFps = K.IntToBool(store.GetInt(K.ShowFPS, 0));
        var volume = OptionValues.Finite(store.GetFloat(K.Volumen, 1f), 1f);
        var shadowDistance = OptionValues.Finite(store.GetFloat(K.ShadowDistance, 0f), 0f);
        var projection = K.IntToBool(store.GetInt(K.ShadownProjection, 0));
        var shadows = K.IntToBool(store.GetInt(K.ShadowEnable, 0));
        var brightness = OptionValues.Finite(store.GetFloat(K.Brightness, 1f), 1f);
        var reflections = K.IntToBool(store.GetInt(K.RealtimeReflection, 1));
        var lodBias = OptionValues.Finite(store.GetFloat(K.LodBias, 1f), 1f);
        var hudScale = OptionValues.Finite(store.GetFloat(K.HUDScale, 0f), 0f);

        quality.ShadowDistance = shadowDistance;
        AudioListener.Volume = volume;
        AudioListener.Pause = K.IntToBool(store.GetInt(K.PauseAudio, 0));
        ShadowProjectionType(projection);
        quality.MasterTextureLimit = textureLimit;
        if (cascade < ShadowCascadeOptions.Length)
        {
            quality.ShadowCascades = ShadowCascadeOptions[cascade];
        }

        quality.SetQualityLevel(qualityLevel);
        quality.RealtimeReflectionProbes = reflections;
        // This is the write that decides the distance: a stored 60 with shadows off gives 0. The
        // store still holds 60, so switching shadows on again brings it back.
        quality.ShadowDistance = shadows ? shadowDistance : 0f;
        quality.LodBias = lodBias;
        if (BrightnessImage is not null)
        {
            // The overlay turns this into opacity: a brightness of 0.75 gives an overlay of 0.25.
            BrightnessImage.SetValue(brightness);
        }
        else
        {
            Log.Warning("You have not the brightness prefab in this scene, brightness will not work");
        }

        if (HUDCanvas is not null)
        {
            // The scale is inverted for the scaler: 0.25 becomes 0.75, and a missing key, read as
            // 0, becomes 1.
            HUDCanvas.MatchWidthOrHeight = 1f - hudScale;
        }

        if (FPSObject is not null)
        {
            foreach (var counter in FPSObject)
            {
                counter?.SetActive(showFps);
            }
        }

        // The index is cast straight to the enum, so the enum's values have to follow the order in
        // which the options screen lists the modes.
        quality.AnisotropicFiltering = (AnisotropicFiltering)anisotropic;
        quality.AntiAliasing = s_samples[antiAliasing];
        quality.VSyncCount = vSync;
        quality.SkinWeights = s_skinWeights[blendWeight];

        // A player in full screen stays there, and a window nobody sized keeps its size.
        if (screen is not null && hasResolution && !DisplayForThisRun.IsFixed && resolution < resolutions.Count)
        {
            // The current full-screen state is passed back in, and K.ResolutionMode is not read
            // here. The count check above covers an empty list, where index 0 would already be out
            // of range.
            screen.SetResolution(resolutions[resolution].Width, resolutions[resolution].Height, screen.FullScreen);
        }
    }
}
