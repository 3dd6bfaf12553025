using System.Globalization;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;

namespace FrontlineDelta.Game.Settings;

public partial class bl_AllOptionsPro
{
    private static readonly string[] s_anisotropicLabels = ["DISABLE", "ENABLE", "FORCEENABLE"];
    private static readonly string[] s_skinWeightLabels = ["ONEBONE", "TWOBONES", "FOURBONES"];
    private static readonly SkinWeights[] s_skinWeights = [SkinWeights.OneBone, SkinWeights.TwoBones, SkinWeights.FourBones];
    private static readonly int[] s_samples = [0, 2, 4, 8];

    private QualitySettings Quality => QualitySettings.Of(Host);

    private IReadOnlyList<ScreenResolution> Resolutions => Host.GetService<IScreenService>()?.Resolutions ?? [];

    /// <summary>Writes all nineteen options, changed or not.</summary>
    public void SaveOptions()
    {
        var store = Host.Store;
        store.SetInt(K.AnisoTropic, CurrentAS);
        store.SetInt(K.AntiAliasing, CurrentAA);
        store.SetInt(K.BlendWeight, CurrentBW);
        store.SetInt(K.Quality, CurrentQuality);
        store.SetInt(K.Resolution, CurrentRS);
        store.SetInt(K.VsyncCount, CurrentVSC);
        store.SetInt(K.TextureLimit, CurrentTL);
        store.SetInt(K.ShadowCascade, CurrentSC);
        store.SetFloat(K.Volumen, _volumen);
        store.SetFloat(K.ShadowDistance, cacheShadowDistance);
        store.SetInt(K.ShadownProjection, K.BoolToInt(shadowProjection));
        store.SetInt(K.ShowFPS, K.BoolToInt(_showFPS));
        store.SetInt(K.PauseAudio, K.BoolToInt(_isPauseSound));
        store.SetInt(K.ResolutionMode, K.BoolToInt(useFullScreen));
        store.SetInt(K.ShadowEnable, K.BoolToInt(_shadowEnable));
        store.SetFloat(K.Brightness, _brightness);
        store.SetInt(K.RealtimeReflection, K.BoolToInt(_realtimeReflection));
        store.SetFloat(K.LodBias, _lodBias);
        store.SetFloat(K.HUDScale, _hudScale);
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
        CurrentAA = OptionValues.Index(store.GetInt(K.AntiAliasing, DefaultAntiAliasing), AntiAliasingNames.Length);
        CurrentAS = OptionValues.Index(store.GetInt(K.AnisoTropic, DefaultAnisoTropic), 3);
        CurrentBW = OptionValues.Index(store.GetInt(K.BlendWeight, DefaultBlendWeight), 3);
        CurrentQuality = OptionValues.Index(store.GetInt(K.Quality, DefaultQuality), Quality.Names.Count);
        // No size stored yet (a first start): show the window's own size instead of resizing it to an arbitrary entry.
        var hasResolution = store.HasKey(K.Resolution);
        CurrentRS = OptionValues.Index(hasResolution ? store.GetInt(K.Resolution, DefaultResolution) : CurrentSizeIndex(), Resolutions.Count);
        CurrentVSC = OptionValues.Index(store.GetInt(K.VsyncCount, DefaultVSync), 3);
        CurrentTL = OptionValues.Index(store.GetInt(K.TextureLimit, 0), 4);
        CurrentSC = OptionValues.Index(store.GetInt(K.ShadowCascade, 0), ShadowCascadeOptions.Length);
        _showFPS = K.IntToBool(store.GetInt(K.ShowFPS, 0));
        _volumen = OptionValues.Finite(store.GetFloat(K.Volumen, 1f), 1f);
        var distance = OptionValues.Finite(store.GetFloat(K.ShadowDistance, DefaultShadowDistance), DefaultShadowDistance);
        shadowProjection = K.IntToBool(store.GetInt(K.ShadownProjection, 0));
        PauseSound(K.IntToBool(store.GetInt(K.PauseAudio, 0)));
        useFullScreen = K.IntToBool(store.GetInt(K.ResolutionMode, 0));
        _shadowEnable = K.IntToBool(store.GetInt(K.ShadowEnable));
        _brightness = OptionValues.Finite(store.GetFloat(K.Brightness, DefaultBrightness), DefaultBrightness);
        _realtimeReflection = K.IntToBool(store.GetInt(K.RealtimeReflection, 1));
        _lodBias = OptionValues.Finite(store.GetFloat(K.LodBias, DefaultLoadBias), DefaultLoadBias);
        _hudScale = OptionValues.Finite(store.GetFloat(K.HUDScale, _hudScale), _sceneHudScale);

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

        Quality.ShadowCascades = ShadowCascadeOptions[CurrentSC];
        SetText(ShadowCascadeText, Entry(ShadowCascadeNames, CurrentSC).ToUpperInvariant());

        SetText(QualityText, QualityName(CurrentQuality).ToUpperInvariant());
        Quality.SetQualityLevel(CurrentQuality);

        SetText(FullScreenOnText, useFullScreen ? "ON" : "OFF");
        SetText(ShowFPSText, _showFPS ? "ON" : "OFF");
        SetCounters(_showFPS);

        SetSlider(BrightnessSlider, _brightness);
        SetSlider(LoadBiasSlider, _lodBias);
        SetSlider(HUDScaleFactor, _hudScale);

        ApplyAnisotropic();
        ApplyAntiAliasing();
        ApplyVSync();
        ApplySkinWeights();
        ApplyTextureLimit();
        SetText(ResolutionText, ResolutionLabel(CurrentRS));
        if (hasResolution && applyResolution)
        {
            ApplyResolution();
        }
    }

    /// <summary>The entry of the window's current size, or the default entry when the list lacks it.</summary>
    private int CurrentSizeIndex()
    {
        if (Host.GetService<IScreenService>() is { } screen)
        {
            var list = screen.Resolutions;
            for (var i = 0; i < list.Count; i++)
            {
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
        Quality.AnisotropicFiltering = (AnisotropicFiltering)CurrentAS;
        SetText(AnisotropicText, s_anisotropicLabels[CurrentAS]);
    }

    private void ApplyAntiAliasing()
    {
        Quality.AntiAliasing = s_samples[CurrentAA];
        SetText(AntiAliasingText, Entry(AntiAliasingNames, CurrentAA).ToUpperInvariant());
    }

    private void ApplyVSync()
    {
        Quality.VSyncCount = CurrentVSC;
        SetText(vSyncText, Entry(VSyncNames, CurrentVSC).ToUpperInvariant());
    }

    private void ApplySkinWeights()
    {
        Quality.SkinWeights = s_skinWeights[CurrentBW];
        SetText(blendWeightsText, s_skinWeightLabels[CurrentBW]);
    }

    private void ApplyTextureLimit()
    {
        Quality.MasterTextureLimit = CurrentTL;
        SetText(TextureLimitText, Entry(TextureQualityNames, CurrentTL));
    }

    private string QualityName(int index) => index >= 0 && index < Quality.Names.Count ? Quality.Names[index] : string.Empty;

    private string ResolutionLabel(int index)
    {
        var list = Resolutions;
        return index >= 0 && index < list.Count
            ? string.Format(CultureInfo.InvariantCulture, "{0} X {1}", list[index].Width, list[index].Height)
            : string.Empty;
    }

    private void SetCounters(bool shown)
    {
        if (FPSObject is null)
        {
            return;
        }

        foreach (var counter in FPSObject)
        {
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
        if (slider.Value != value && slider.Value == before)
        {
            slider.OnValueChanged.Invoke(slider.Value);
        }
    }
}
