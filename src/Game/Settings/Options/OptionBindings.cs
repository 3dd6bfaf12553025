using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using O = FrontlineDelta.Game.Settings.GameOptions;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// What each option does to the engine, applied whenever it changes: the renderer's quality settings, the
/// audio mixer's volumes, the mouse look, the cameras' field of view and the window. Scene objects (the
/// brightness overlay, a HUD canvas, frame counters) are the components' own business.
/// </summary>
internal static class OptionBindings
{
    private static readonly SkinWeights[] s_skinWeights = [SkinWeights.OneBone, SkinWeights.TwoBones, SkinWeights.FourBones];
    private static readonly int[] s_samples = [0, 2, 4, 8];
    private static readonly int[] s_cascades = [0, 2, 4];

    // Each option's effect; shadows on/off and distance share one, as do sensitivity and inversion.
    private static readonly Dictionary<GameOption, Action<GameHost, OptionSet>> s_effects = new()
    {
        [O.AnisoTropic] = (h, o) => Quality(h).AnisotropicFiltering = (AnisotropicFiltering)o.Get(O.AnisoTropic),
        [O.AntiAliasing] = (h, o) => Quality(h).AntiAliasing = s_samples[o.Get(O.AntiAliasing)],
        [O.BlendWeight] = (h, o) => Quality(h).SkinWeights = s_skinWeights[o.Get(O.BlendWeight)],
        [O.Quality] = (h, o) => Quality(h).SetQualityLevel(o.Get(O.Quality)),
        [O.VSyncCount] = (h, o) => Quality(h).VSyncCount = o.Get(O.VSyncCount),
        [O.TextureLimit] = (h, o) => Quality(h).MasterTextureLimit = o.Get(O.TextureLimit),
        [O.ShadowCascade] = (h, o) => Quality(h).ShadowCascades = s_cascades[o.Get(O.ShadowCascade)],
        [O.ShadowDistance] = ApplyShadowDistance,
        [O.ShadowEnable] = ApplyShadowDistance,
        [O.ShadowProjection] = (h, o) => Quality(h).ShadowProjection = o.Get(O.ShadowProjection) ? ShadowProjection.StableFit : ShadowProjection.CloseFit,
        [O.RealtimeReflection] = (h, o) => Quality(h).RealtimeReflectionProbes = o.Get(O.RealtimeReflection),
        [O.LodBias] = (h, o) => Quality(h).LodBias = o.Get(O.LodBias),
        [O.FrameRateCap] = (h, o) => Quality(h).FrameRateCap = O.FrameRateCaps[o.Get(O.FrameRateCap)],
        [O.Volume] = (h, o) => AudioMixer.Of(h).MasterVolume = o.Get(O.Volume),
        [O.EffectsVolume] = (h, o) => AudioMixer.Of(h).EffectsVolume = o.Get(O.EffectsVolume),
        [O.InterfaceVolume] = (h, o) => AudioMixer.Of(h).InterfaceVolume = o.Get(O.InterfaceVolume),
        [O.MouseSensitivity] = ApplyLook,
        [O.InvertLook] = ApplyLook,
        [O.FieldOfView] = (h, o) => PlayerView.Of(h).FieldOfViewDegrees = o.Get(O.FieldOfView),
        [O.Borderless] = ApplyBorderless,
    };

    public static void Listen(GameHost host, OptionSet options) => options.Changed += option =>
    {
        if (s_effects.TryGetValue(option, out var effect))
        {
            effect(host, options);
        }
    };

    private static QualitySettings Quality(GameHost host) => QualitySettings.Of(host);

    // Off keeps the distance for when shadows come back on.
    private static void ApplyShadowDistance(GameHost host, OptionSet o) =>
        Quality(host).ShadowDistance = o.Get(O.ShadowEnable) ? o.Get(O.ShadowDistance) : 0f;

    private static void ApplyLook(GameHost host, OptionSet o)
    {
        var sensitivity = o.Get(O.MouseSensitivity);
        host.Input.LookScale = new Vector2(sensitivity, o.Get(O.InvertLook) ? -sensitivity : sensitivity);
    }

    // The command line's display for this run stands; the choice is kept for the next.
    private static void ApplyBorderless(GameHost host, OptionSet o)
    {
        if (host.GetService<IScreenService>() is { } screen && !DisplayForThisRun.IsFixed)
        {
            screen.Borderless = o.Get(O.Borderless);
        }
    }
}
