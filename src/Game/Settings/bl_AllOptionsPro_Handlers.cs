using FrontlineDelta.Engine.Platform;
using static FrontlineDelta.Engine.Localization.Phrase;
using O = FrontlineDelta.Game.Settings.GameOptions;

namespace FrontlineDelta.Game.Settings;

/// <summary>One operation per control: each changes one option, applies it where it has an immediate effect and relabels it. None writes to the store.</summary>
public partial class bl_AllOptionsPro
{
    public void GameQuality(bool mas)
    {
        // Read every time, never cached: the engine's list is the truth.
        CurrentQuality = OptionValues.Step(CurrentQuality, Quality.Names.Count, mas);
        Options.Set(O.Quality, CurrentQuality);
        Say(QualityText, QualityLabel(CurrentQuality));
        ApplyPreset(CurrentQuality);
    }

    /// <summary>A level sets the options that cost together, as in any engine; each row shows its new value.</summary>
    private void ApplyPreset(int level)
    {
        foreach (var (option, value) in QualityPresets.Of(level))
        {
            Options.Set(option, value);
        }

        var o = Options;
        CurrentTL = o.Get(O.TextureLimit);
        ApplyTextureLimit();
        CurrentAS = o.Get(O.AnisoTropic);
        ApplyAnisotropic();
        CurrentBW = o.Get(O.BlendWeight);
        ApplySkinWeights();
        CurrentSC = o.Get(O.ShadowCascade);
        Say(ShadowCascadeText, CascadeLabel(CurrentSC));
        ShadowDistance(o.Get(O.ShadowDistance));
        SetSlider(ShadowDistanceSlider, cacheShadowDistance);
        SetShadowEnable(o.Get(O.ShadowEnable));
        SetRealTimeReflection(o.Get(O.RealtimeReflection));
        SetLodBias(o.Get(O.LodBias));
        SetSlider(LoadBiasSlider, _lodBias);
    }

    public void AntiStropic(bool b)
    {
        CurrentAS = OptionValues.Step(CurrentAS, 3, b);
        ApplyAnisotropic();
    }

    public void AntiAliasing(bool b)
    {
        CurrentAA = OptionValues.Step(CurrentAA, 4, b);
        ApplyAntiAliasing();
    }

    public void VSyncCount(bool b)
    {
        CurrentVSC = OptionValues.Step(CurrentVSC, 3, b);
        ApplyVSync();
    }

    public void blendWeights(bool b)
    {
        CurrentBW = OptionValues.Step(CurrentBW, 3, b);
        ApplySkinWeights();
    }

    public void TextureQuality(bool b)
    {
        CurrentTL = OptionValues.Step(CurrentTL, 4, b);
        ApplyTextureLimit();
    }

    public void ShadowCascades(bool b)
    {
        CurrentSC = OptionValues.Step(CurrentSC, ShadowCascadeOptions.Length, b);
        Options.Set(O.ShadowCascade, CurrentSC);
        Say(ShadowCascadeText, CascadeLabel(CurrentSC));
    }

    /// <summary>Recorded only: <see cref="ApplyResolution"/> (or the next load) applies it.</summary>
    public void Resolution(bool b)
    {
        CurrentRS = OptionValues.Step(CurrentRS, Resolutions.Count, b);
        Options.Set(O.Resolution, CurrentRS);
        Say(ResolutionText, ResolutionLabel(CurrentRS));
    }

    public void FullScreenMode(bool use)
    {
        useFullScreen = use;
        Options.Set(O.FullScreen, use);
        Say(FullScreenOnText, OptionTexts.On(use));
    }

    /// <summary>Sets the screen to the chosen size; left alone while the command line chose the display for this run.</summary>
    public void ApplyResolution()
    {
        var list = Resolutions;
        if (DisplayForThisRun.IsFixed || Host.GetService<IScreenService>() is not { } screen || CurrentRS < 0 || CurrentRS >= list.Count)
        {
            return;
        }

        screen.SetResolution(list[CurrentRS].Width, list[CurrentRS].Height, AutoApplyResolution && useFullScreen);
    }

    /// <summary>Recorded only: mission scenes start with audio paused when it is on.</summary>
    public void PauseSound(bool b)
    {
        _isPauseSound = b;
        Options.Set(O.PauseAudio, b);
        Say(PauseText, OptionTexts.On(b));
    }

    public void ShowFPS()
    {
        _showFPS = !_showFPS;
        Options.Set(O.ShowFps, _showFPS);
        Say(ShowFPSText, OptionTexts.On(_showFPS));
        SetCounters(_showFPS);
    }

    public void SetShadowEnable(bool enable)
    {
        _shadowEnable = enable;
        Options.Set(O.ShadowDistance, cacheShadowDistance);
        Options.Set(O.ShadowEnable, enable);
        Say(ShadowEnebleText, OptionTexts.Enabled(enable));
    }

    public void SetRealTimeReflection(bool b)
    {
        _realtimeReflection = b;
        Options.Set(O.RealtimeReflection, b);
        Say(RealtimeReflectionText, OptionTexts.Enabled(b));
    }

    public void ShadowProjectionType(bool b)
    {
        shadowProjection = b;
        Options.Set(O.ShadowProjection, b);
        Say(ShadowProjectionText, OptionTexts.Entry(Texts, "options.graphics.shadowprojection.", b ? "STABLEFIT" : "CLOSEFIT"));
    }

    public void ShadowDistance(float value)
    {
        // Reaches the engine only while shadows are on (the option bindings see to it).
        Options.Set(O.ShadowDistance, value);
        Say(ShadowDistanceText, T("options.graphics.shadowdistance.value", value));
        cacheShadowDistance = value;
    }

    public void SetLodBias(float value)
    {
        Options.Set(O.LodBias, value);
        _lodBias = value;
        Say(LoadBiasText, T("options.value.decimal", value));
    }

    public void SetHUDScale(float value)
    {
        if (HUDCanvas is null)
        {
            return;
        }

        HUDCanvas.MatchWidthOrHeight = 1f - value;
        _hudScale = value;
        Options.Set(O.HudScale, value);
        Say(HudScaleText, T("options.value.decimal", value));
    }

    public void SetBrightness(float v)
    {
        if (BrightnessImage is null)
        {
            return;
        }

        _brightness = v;
        Options.Set(O.Brightness, v);
        BrightnessImage.SetValue(v);
        // Labelled before the slider moves: a value outside it comes back clamped through this handler, and that label must stay.
        Say(BrightnessText, T("options.value.percent", v * 100f));
        SetSlider(BrightnessSlider, v);
    }

    public void Volumen(float v)
    {
        Options.Set(O.Volume, v);
        _volumen = v;
        Say(VolumenText, T("options.audio.volume.value", v * 100f));
    }
}
