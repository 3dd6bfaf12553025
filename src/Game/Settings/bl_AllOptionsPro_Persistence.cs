using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Options;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using static FrontlineDelta.Engine.Localization.Phrase;
using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;
using O = FrontlineDelta.Game.Settings.GameOptions;

namespace FrontlineDelta.Game.Settings;

public partial class bl_AllOptionsPro
{
    private static readonly string[] s_anisotropicLabels = ["DISABLE", "ENABLE", "FORCEENABLE"];
    private static readonly string[] s_skinWeightLabels = ["ONEBONE", "TWOBONES", "FOURBONES"];

    private QualitySettings Quality => QualitySettings.Of(Host);

    /// <summary>
    /// Without a screen service this is an empty list, so ResolutionLabel and LoadAndApply can use
    /// Count with no null check.
    /// </summary>
    private IReadOnlyList<ScreenResolution> Resolutions => Host.GetService<IScreenService>()?.Resolutions ?? [];

    private OptionSet Options => OptionSet.Of(Host);

    private Localizer Texts => Localizer.Of(Host);

    /// <summary>Writes every option, changed or not: the nineteen of this screen's fields first, then the desktop settings.</summary>
    public void SaveOptions()
    {
        var o = Options;
        o.Set(O.AnisoTropic, CurrentAS);
        o.Set(O.AntiAliasing, CurrentAA);
        o.Set(O.BlendWeight, CurrentBW);
        o.Set(O.Quality, CurrentQuality);
        o.Set(O.Resolution, CurrentRS);
        o.Set(O.VSyncCount, CurrentVSC);
        o.Set(O.TextureLimit, CurrentTL);
        o.Set(O.ShadowCascade, CurrentSC);
        o.Set(O.Volume, _volumen);
        o.Set(O.ShadowDistance, cacheShadowDistance);
        o.Set(O.ShadowProjection, shadowProjection);
        o.Set(O.ShowFps, _showFPS);
        o.Set(O.PauseAudio, _isPauseSound);
        o.Set(O.FullScreen, useFullScreen);
        o.Set(O.ShadowEnable, _shadowEnable);
        o.Set(O.Brightness, _brightness);
        o.Set(O.RealtimeReflection, _realtimeReflection);
        o.Set(O.LodBias, _lodBias);
        o.Set(O.HudScale, _hudScale);
        o.Save(Host.Store, O.All);
    }

    /// <summary>
    /// Writes the screen's defaults, restores the default key bindings, and loads everything again. The window's
    /// size and full-screen state are the player's choice of this display, not a preference to reset: their
    /// stored entries stay as they were and the window is left alone.
    /// </summary>
    public void ResetToDefaults()
    {
        var store = Host.Store;
        int? keptSize = store.HasKey(K.Resolution) ? store.GetInt(K.Resolution) : null;
        int? keptMode = store.HasKey(K.ResolutionMode) ? store.GetInt(K.ResolutionMode) : null;
        CurrentQuality = DefaultQuality;
        CurrentAA = DefaultAntiAliasing;
        CurrentAS = DefaultAnisoTropic;
        CurrentVSC = DefaultVSync;
        CurrentBW = DefaultBlendWeight;
        CurrentTL = 0;
        CurrentSC = 0;
        _shadowEnable = false;
        cacheShadowDistance = DefaultShadowDistance;
        shadowProjection = false;
        _realtimeReflection = true;
        _lodBias = DefaultLoadBias;
        _hudScale = _sceneHudScale;
        _brightness = DefaultBrightness;
        _volumen = 1f;
        _isPauseSound = false;
        _showFPS = false;
        foreach (var setting in O.Desktop)
        {
            Options.Set(setting, setting.Default);
        }

        SaveOptions();
        Restore(K.Resolution, keptSize);
        Restore(K.ResolutionMode, keptMode);
        bl_Input.Instance?.RestoreDefaults();
        LoadAndApply(applyResolution: false);
    }

    private void Restore(string key, int? value)
    {
        if (value is { } kept)
        {
            Host.Store.SetInt(key, kept);
        }
        else
        {
            Host.Store.DeleteKey(key);
        }
    }

    /// <summary>
    /// Reads every option and key binding and applies them. Indices outside their tables are brought to the
    /// nearest entry and NaN or infinite floats take their default, so what is applied is what is saved.
    /// </summary>
    private void LoadAndApply(bool applyResolution = true)
    {
        bl_Input.Instance?.InitInput();

        var store = Host.Store;
        // No size stored yet (a first start): show the window's own size instead of resizing it to an arbitrary entry.
        var hasResolution = store.HasKey(K.Resolution);
        var o = Options;
        o.Load(store, O.All, ScreenDefault);
        CurrentAA = OptionValues.Index(o.Get(O.AntiAliasing), AntiAliasingNames.Length);
        CurrentAS = o.Get(O.AnisoTropic);
        CurrentBW = o.Get(O.BlendWeight);
        CurrentQuality = OptionValues.Index(o.Get(O.Quality), Quality.Names.Count);
        CurrentRS = OptionValues.Index(hasResolution ? o.Get(O.Resolution) : CurrentSizeIndex(), Resolutions.Count);
        CurrentVSC = o.Get(O.VSyncCount);
        CurrentTL = o.Get(O.TextureLimit);
        CurrentSC = OptionValues.Index(o.Get(O.ShadowCascade), ShadowCascadeOptions.Length);
        _showFPS = o.Get(O.ShowFps);
        _volumen = o.Get(O.Volume);
        var distance = o.Get(O.ShadowDistance);
        shadowProjection = o.Get(O.ShadowProjection);
        PauseSound(o.Get(O.PauseAudio));
        useFullScreen = o.Get(O.FullScreen);
        _shadowEnable = o.Get(O.ShadowEnable);
        _brightness = o.Get(O.Brightness);
        _realtimeReflection = o.Get(O.RealtimeReflection);
        _lodBias = o.Get(O.LodBias);
        _hudScale = o.Get(O.HudScale);

        SetBrightness(_brightness);
        ShadowDistance(distance);
        SetSlider(ShadowDistanceSlider, distance);
        Volumen(_volumen);
        SetSlider(VolumenSlider, _volumen);
        ShadowProjectionType(shadowProjection);
        SetShadowEnable(_shadowEnable);
        SetRealTimeReflection(_realtimeReflection);
        SetLodBias(_lodBias);
        SetHUDScale(_hudScale);
        if (hasResolution && applyResolution)
        {
            ApplyResolution();
        }

        Options.Set(O.ShadowCascade, CurrentSC);
        Say(ShadowCascadeText, CascadeLabel(CurrentSC));

        Say(QualityText, QualityLabel(CurrentQuality));
        Options.Set(O.Quality, CurrentQuality);

        Say(FullScreenOnText, OptionTexts.On(useFullScreen));
        Say(ShowFPSText, OptionTexts.On(_showFPS));
        SetCounters(_showFPS);

        SetSlider(BrightnessSlider, _brightness);
        SetSlider(LoadBiasSlider, _lodBias);
        SetSlider(HUDScaleFactor, _hudScale);

        ApplyAnisotropic();
        ApplyAntiAliasing();
        ApplyVSync();
        ApplySkinWeights();
        ApplyTextureLimit();
        Say(ResolutionText, ResolutionLabel(CurrentRS));
        if (hasResolution && applyResolution)
        {
            ApplyResolution();
        }
    }

    /// <summary>What an absent key reads as here: the defaults the scene set on this screen, else the catalogue's.</summary>
    private double ScreenDefault(Option option) => option switch
    {
        _ when option == O.Quality => DefaultQuality,
        _ when option == O.Resolution => DefaultResolution,
        _ when option == O.AntiAliasing => DefaultAntiAliasing,
        _ when option == O.AnisoTropic => DefaultAnisoTropic,
        _ when option == O.VSyncCount => DefaultVSync,
        _ when option == O.BlendWeight => DefaultBlendWeight,
        _ when option == O.ShadowDistance => DefaultShadowDistance,
        _ when option == O.Brightness => DefaultBrightness,
        _ when option == O.LodBias => DefaultLoadBias,
        _ when option == O.HudScale => _hudScale,
        _ => option.Default,
    };

    /// <summary>The entry of the window's current size, or the default entry when the list lacks it.</summary>
    private int CurrentSizeIndex()
    {
        if (Host.GetService<IScreenService>() is { } screen)
        {
            var list = screen.Resolutions;
            for (var i = 0; i < list.Count; i++)
            {
                // Width and height must both match exactly, and the first of several entries with
                // the same size wins.
                if (list[i].Width == screen.Width && list[i].Height == screen.Height)
                {
                    return i;
                }
            }
        }

        return DefaultResolution;
    }

    private void ApplyAnisotropic()
    {
        Options.Set(O.AnisoTropic, CurrentAS);
        Say(AnisotropicText, OptionTexts.Entry(Texts, "options.graphics.anisotropic.", s_anisotropicLabels[CurrentAS]));
    }

    private void ApplyAntiAliasing()
    {
        Options.Set(O.AntiAliasing, CurrentAA);
        Say(AntiAliasingText, OptionTexts.Entry(Texts, "options.graphics.antialiasing.", Entry(AntiAliasingNames, CurrentAA), capitals: true));
    }

    private void ApplyVSync()
    {
        Options.Set(O.VSyncCount, CurrentVSC);
        Say(vSyncText, OptionTexts.Entry(Texts, "options.screen.vsync.", Entry(VSyncNames, CurrentVSC), capitals: true));
    }

    private void ApplySkinWeights()
    {
        Options.Set(O.BlendWeight, CurrentBW);
        Say(blendWeightsText, OptionTexts.Entry(Texts, "options.graphics.skinweights.", s_skinWeightLabels[CurrentBW]));
    }

    private void ApplyTextureLimit()
    {
        Options.Set(O.TextureLimit, CurrentTL);
        Say(TextureLimitText, OptionTexts.Entry(Texts, "options.graphics.texture.", Entry(TextureQualityNames, CurrentTL)));
    }

    /// <summary>
    /// An index outside the list gives an empty text instead of an exception, which also covers a
    /// list with no levels, where even index 0 is invalid.
    /// </summary>
    private string QualityName(int index) => index >= 0 && index < Quality.Names.Count ? Quality.Names[index] : string.Empty;

    private Phrase QualityLabel(int index) => OptionTexts.Entry(Texts, "options.graphics.quality.", QualityName(index), capitals: true);

    private Phrase CascadeLabel(int index) => OptionTexts.Entry(Texts, "options.graphics.shadowcascades.", Entry(ShadowCascadeNames, index), capitals: true);

    private Phrase ResolutionLabel(int index)
    {
        var list = Resolutions;
        return index >= 0 && index < list.Count ? T("options.screen.resolution.value", list[index].Width, list[index].Height) : default;
    }

    private void SetCounters(bool shown)
    {
        if (FPSObject is null)
        {
            return;
        }

        foreach (var counter in FPSObject)
        {
            // Empty slots in the array are skipped, so one unassigned counter does not stop the
            // others from switching.
            counter?.SetActive(shown);
        }
    }

    /// <summary>
    /// Moves a slider, whose listener is the option's handler. A value outside the slider comes back clamped
    /// through the handler, also when the slider already stood at the clamped value (it fires only on a change).
    /// </summary>
    private static void SetSlider(Engine.UI.Slider? slider, float value)
    {
        if (slider is null)
        {
            return;
        }

        var before = slider.Value;
        slider.Value = value;
        // Example for a slider that ends at 100: moving it from 40 to 150 stops at 100 and fires
        // by itself, but from 100 to 150 it stays at 100 and fires nothing. The handler would then
        // keep the 150 it was given earlier, so it is invoked here with 100.
        if (slider.Value != value && slider.Value == before)
        {
            slider.OnValueChanged.Invoke(slider.Value);
        }
    }
}
