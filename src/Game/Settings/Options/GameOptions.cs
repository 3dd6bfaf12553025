using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// Every option once: key, stored type, range, the options screen's default and the mission scenes' default.
/// The nineteen "GameName." options come first, in the order they are saved; the desktop settings follow under
/// keys of their own. Index ranges here are the tables' own; the quality and resolution lists are the engine's,
/// so readers bring those indices into the list as well.
/// </summary>
public static class GameOptions
{
    public static readonly IntOption AnisoTropic = new(0, K.AnisoTropic, 0, 2, 1, 0);
    public static readonly IntOption AntiAliasing = new(1, K.AntiAliasing, 0, 3, 1, 0);
    public static readonly IntOption BlendWeight = new(2, K.BlendWeight, 0, 2, 1, 0);
    public static readonly IntOption Quality = new(3, K.Quality, 0, 8, 3, 0);
    public static readonly IntOption Resolution = new(4, K.Resolution, 0, 15, 7, 0);
    public static readonly IntOption VSyncCount = new(5, K.VsyncCount, 0, 2, 1, 0);
    public static readonly IntOption TextureLimit = new(6, K.TextureLimit, 0, 3, 0);
    public static readonly IntOption ShadowCascade = new(7, K.ShadowCascade, 0, 2, 0);
    public static readonly FloatOption Volume = new(8, K.Volumen, 0f, 1f, 1f);
    public static readonly FloatOption ShadowDistance = new(9, K.ShadowDistance, 0f, 100f, 40f, 0f);
    public static readonly FlagOption ShadowProjection = new(10, K.ShadownProjection, false);
    public static readonly FlagOption ShowFps = new(11, K.ShowFPS, false);
    public static readonly FlagOption PauseAudio = new(12, K.PauseAudio, false);
    public static readonly FlagOption FullScreen = new(13, K.ResolutionMode, false);
    public static readonly FlagOption ShadowEnable = new(14, K.ShadowEnable, false);
    public static readonly FloatOption Brightness = new(15, K.Brightness, 0f, 1f, 1f);
    public static readonly FlagOption RealtimeReflection = new(16, K.RealtimeReflection, true);
    public static readonly FloatOption LodBias = new(17, K.LodBias, 0.01f, 3f, 1f);
    public static readonly FloatOption HudScale = new(18, K.HUDScale, 0f, 1f, 0f);

    public static readonly FloatOption MouseSensitivity = new(19, "Desktop.MouseSensitivity", 0.25f, 4f, 1f);
    public static readonly FlagOption InvertLook = new(20, "Desktop.InvertLook", false);
    public static readonly FloatOption FieldOfView = new(21, "Desktop.FieldOfView", 60f, 100f, 65f);
    public static readonly FloatOption EffectsVolume = new(22, "Desktop.EffectsVolume", 0f, 1f, 1f);
    public static readonly FloatOption InterfaceVolume = new(23, "Desktop.InterfaceVolume", 0f, 1f, 1f);
    public static readonly IntOption FrameRateCap = new(24, "Desktop.FrameRateCap", 0, 3, 1);
    public static readonly FlagOption Borderless = new(25, "Desktop.Borderless", false);

    /// <summary>Frames per second of each frame-rate cap entry; 0 is no cap.</summary>
    public static readonly int[] FrameRateCaps = [30, 60, 120, 0];

    /// <summary>Every option, in saving order (<see cref="GameOption.Index"/>).</summary>
    public static readonly IReadOnlyList<GameOption> All =
    [
        AnisoTropic, AntiAliasing, BlendWeight, Quality, Resolution, VSyncCount, TextureLimit, ShadowCascade, Volume,
        ShadowDistance, ShadowProjection, ShowFps, PauseAudio, FullScreen, ShadowEnable, Brightness, RealtimeReflection,
        LodBias, HudScale,
        MouseSensitivity, InvertLook, FieldOfView, EffectsVolume, InterfaceVolume, FrameRateCap, Borderless,
    ];

    /// <summary>The options of the original catalogue, all stored under "GameName." keys.</summary>
    public const int PartCount = 19;
}
