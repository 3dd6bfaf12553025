using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Options;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using O = FrontlineDelta.Game.Settings.GameOptions;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// What each option does to the host when it changes: the renderer's quality settings, the audio mixer's volumes,
/// the mouse look, the cameras' field of view and the window. Scene objects (the brightness overlay, a HUD canvas,
/// frame counters) are the components' own business.
/// </summary>
internal static class OptionEffects
{
    private static readonly SkinWeights[] s_skinWeights = [SkinWeights.OneBone, SkinWeights.TwoBones, SkinWeights.FourBones];
    private static readonly int[] s_samples = [0, 2, 4, 8];
    private static readonly int[] s_cascades = [0, 2, 4];

    public static void Anisotropic(GameHost h, OptionSet o) => Quality(h).AnisotropicFiltering = (AnisotropicFiltering)o.Get(O.AnisoTropic);

    public static void AntiAliasing(GameHost h, OptionSet o) => Quality(h).AntiAliasing = s_samples[o.Get(O.AntiAliasing)];

    public static void BonesPerVertex(GameHost h, OptionSet o) => Quality(h).SkinWeights = s_skinWeights[o.Get(O.BlendWeight)];

    public static void QualityLevel(GameHost h, OptionSet o) => Quality(h).SetQualityLevel(o.Get(O.Quality));

    public static void VSync(GameHost h, OptionSet o) => Quality(h).VSyncCount = o.Get(O.VSyncCount);

    public static void TextureLimit(GameHost h, OptionSet o) => Quality(h).MasterTextureLimit = o.Get(O.TextureLimit);

    public static void ShadowCascades(GameHost h, OptionSet o) => Quality(h).ShadowCascades = s_cascades[o.Get(O.ShadowCascade)];

    /// <summary>Shadows off keep their distance for when they come back on.</summary>
    public static void ShadowDistance(GameHost h, OptionSet o) => Quality(h).ShadowDistance = o.Get(O.ShadowEnable) ? o.Get(O.ShadowDistance) : 0f;

    public static void ShadowProjection(GameHost h, OptionSet o) =>
        Quality(h).ShadowProjection = o.Get(O.ShadowProjection) ? Engine.Rendering.ShadowProjection.StableFit : Engine.Rendering.ShadowProjection.CloseFit;

    public static void Reflections(GameHost h, OptionSet o) => Quality(h).RealtimeReflectionProbes = o.Get(O.RealtimeReflection);

    public static void LodBias(GameHost h, OptionSet o) => Quality(h).LodBias = o.Get(O.LodBias);

    public static void FrameRateCap(GameHost h, OptionSet o) => Quality(h).FrameRateCap = O.FrameRateCaps[o.Get(O.FrameRateCap)];

    public static void Volume(GameHost h, OptionSet o) => AudioMixer.Of(h).MasterVolume = o.Get(O.Volume);

    public static void EffectsVolume(GameHost h, OptionSet o) => AudioMixer.Of(h).EffectsVolume = o.Get(O.EffectsVolume);

    public static void InterfaceVolume(GameHost h, OptionSet o) => AudioMixer.Of(h).InterfaceVolume = o.Get(O.InterfaceVolume);

    public static void Look(GameHost h, OptionSet o)
    {
        var sensitivity = o.Get(O.MouseSensitivity);
        h.Input.LookScale = new Vector2(sensitivity, o.Get(O.InvertLook) ? -sensitivity : sensitivity);
    }

    /// <summary>Every canvas that scales with the window follows the player's fit, the menu's and dialogs' as well as a mission's HUD.</summary>
    public static void InterfaceFit(GameHost h, OptionSet o) => UiSystem.Of(h).InterfaceFit = o.Get(O.HudScale);

    public static void FieldOfView(GameHost h, OptionSet o) => PlayerView.Of(h).FieldOfViewDegrees = o.Get(O.FieldOfView);

    /// <summary>The command line's display for this run stands; the choice is kept for the next.</summary>
    public static void Borderless(GameHost h, OptionSet o)
    {
        if (h.GetService<IScreenService>() is { } screen && !DisplayForThisRun.IsFixed)
        {
            screen.Borderless = o.Get(O.Borderless);
        }
    }

    private static QualitySettings Quality(GameHost host) => QualitySettings.Of(host);
}
