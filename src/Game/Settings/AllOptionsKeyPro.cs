/*
 * Names the store entries of the options screen and converts its switches to and from the integers
 * kept there. The strings are what identifies a saved value, so changing one makes the player's
 * earlier choice unreachable, while renaming a constant does no such harm. SaveOrder is written
 * out by hand, so a new key must be added there too.
 */
namespace FrontlineDelta.Game.Settings;

/// <summary>The store keys of the options and the flag encoding: exactly 1 is true.</summary>
public static class AllOptionsKeyPro
{
    public const string Quality = "GameName.QualityLevel";
    public const string Resolution = "GameName.ResolutionScreen";
    public const string ResolutionMode = "GameName.ResolutionMode";
    public const string AntiAliasing = "GameName.AntiAliasing";
    public const string AnisoTropic = "GameName.AnisoTropic";
    public const string VsyncCount = "GameName.VSyncCount";
    public const string BlendWeight = "GameName.BlendWeight";
    public const string TextureLimit = "GameName.TextureLimit";
    public const string ShadowCascade = "GameName.ShadowCascade";
    public const string ShadowEnable = "GameName.ShadowEnable";
    public const string ShadowDistance = "GameName.ShadowDistance";
    public const string ShadownProjection = "GameName.ShadowProjection";
    public const string RealtimeReflection = "GameName.RealtimeReflection";
    /// <summary>
    /// The stored text says LoadBias, unlike the constant, and has to stay that way for saved
    /// values to be found.
    /// </summary>
    public const string LodBias = "GameName.LoadBias";
    public const string HUDScale = "GameName.HudScale";
    public const string Brightness = "GameName.Brightness";
    public const string Volumen = "GameName.Volumen";
    public const string PauseAudio = "GameName.PauseAudio";
    public const string ShowFPS = "GameName.ShowFPS";

    /// <summary>Every option key, in the order the options are saved.</summary>
    public static readonly string[] SaveOrder =
    [
        AnisoTropic, AntiAliasing, BlendWeight, Quality, Resolution, VsyncCount, TextureLimit, ShadowCascade, Volumen,
        ShadowDistance, ShadownProjection, ShowFPS, PauseAudio, ResolutionMode, ShadowEnable, Brightness, RealtimeReflection,
        LodBias, HUDScale,
    ];

    public static int BoolToInt(bool value) => value ? 1 : 0;

    /// <summary>
    /// Values such as 0, 2 or -1 all read as false, while whatever BoolToInt wrote comes back
    /// unchanged.
    /// </summary>
    public static bool IntToBool(int value) => value == 1;
}
