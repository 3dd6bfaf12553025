using FrontlineDelta.Engine.Options;
using E = FrontlineDelta.Game.Settings.OptionEffects;
using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// Every option once: key, stored type, range, the options screen's default, the mission scenes' default and
/// its effect. The nineteen "GameName." options come first, in the order they are saved; the desktop settings
/// follow under keys of their own. Index ranges are the tables' own; the quality and resolution lists are the
/// engine's, so readers bring those indices into the list as well.
/// </summary>
public static class GameOptions
{
    public static readonly IntOption AnisoTropic = new(K.AnisoTropic, 0, 2, 1, 0, E.Anisotropic);
    public static readonly IntOption AntiAliasing = new(K.AntiAliasing, 0, 3, 1, 0, E.AntiAliasing);
    public static readonly IntOption BlendWeight = new(K.BlendWeight, 0, 2, 1, 0, E.BonesPerVertex);
    public static readonly IntOption Quality = new(K.Quality, 0, 8, 3, 0, E.QualityLevel);
    public static readonly IntOption Resolution = new(K.Resolution, 0, 15, 7, 0);
    public static readonly IntOption VSyncCount = new(K.VsyncCount, 0, 2, 1, 0, E.VSync);
    public static readonly IntOption TextureLimit = new(K.TextureLimit, 0, 3, 0, effect: E.TextureLimit);
    public static readonly IntOption ShadowCascade = new(K.ShadowCascade, 0, 2, 0, effect: E.ShadowCascades);
    public static readonly FloatOption Volume = new(K.Volumen, 0f, 1f, 1f, effect: E.Volume);
    public static readonly FloatOption ShadowDistance = new(K.ShadowDistance, 0f, 100f, 40f, 0f, E.ShadowDistance);
    public static readonly FlagOption ShadowProjection = new(K.ShadownProjection, false, effect: E.ShadowProjection);
    public static readonly FlagOption ShowFps = new(K.ShowFPS, false);
    public static readonly FlagOption PauseAudio = new(K.PauseAudio, false);
    public static readonly FlagOption FullScreen = new(K.ResolutionMode, false);
    public static readonly FlagOption ShadowEnable = new(K.ShadowEnable, false, effect: E.ShadowDistance);
    public static readonly FloatOption Brightness = new(K.Brightness, 0f, 1f, 1f);
    public static readonly FlagOption RealtimeReflection = new(K.RealtimeReflection, true, effect: E.Reflections);
    public static readonly FloatOption LodBias = new(K.LodBias, 0.01f, 3f, 1f, effect: E.LodBias);
    public static readonly FloatOption HudScale = new(K.HUDScale, 0f, 1f, 0f, effect: E.InterfaceFit);

    public static readonly FloatOption MouseSensitivity = new("Desktop.MouseSensitivity", 0.25f, 4f, 1f, effect: E.Look);
    public static readonly FlagOption InvertLook = new("Desktop.InvertLook", false, effect: E.Look);
    public static readonly FloatOption FieldOfView = new("Desktop.FieldOfView", 60f, 100f, 65f, effect: E.FieldOfView);
    public static readonly FloatOption EffectsVolume = new("Desktop.EffectsVolume", 0f, 1f, 1f, effect: E.EffectsVolume);
    public static readonly FloatOption InterfaceVolume = new("Desktop.InterfaceVolume", 0f, 1f, 1f, effect: E.InterfaceVolume);
    public static readonly IntOption FrameRateCap = new("Desktop.FrameRateCap", 0, 3, 1, effect: E.FrameRateCap);
    public static readonly FlagOption Borderless = new("Desktop.Borderless", false, effect: E.Borderless);

    /// <summary>Frames per second of each frame-rate cap entry; 0 is no cap.</summary>
    public static readonly int[] FrameRateCaps = [30, 60, 120, 0];

    /// <summary>The settings beyond the nineteen of the options screen's fields.</summary>
    public static readonly IReadOnlyList<Option> Desktop =
        [MouseSensitivity, InvertLook, FieldOfView, EffectsVolume, InterfaceVolume, FrameRateCap, Borderless];

    /// <summary>Every option, in saving order.</summary>
    public static readonly IReadOnlyList<Option> All =
    [
        AnisoTropic, AntiAliasing, BlendWeight, Quality, Resolution, VSyncCount, TextureLimit, ShadowCascade, Volume,
        ShadowDistance, ShadowProjection, ShowFps, PauseAudio, FullScreen, ShadowEnable, Brightness, RealtimeReflection,
        LodBias, HudScale, .. Desktop,
    ];

    public static bool IsDesktop(Option option) => Desktop.Contains(option);
}
