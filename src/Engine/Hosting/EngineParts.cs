/*
 * Lists the default systems and services that GameHost falls back on when HostOptions.Parts is
 * null. The host's constructor builds the systems at once, in slot order, while a service's
 * factory waits until GetService is first asked for its type.
 */
using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Assets;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Options;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Hosting;

/// <summary>The engine's own systems and services; a host given no parts is built with these.</summary>
public static class EngineParts
{
    /// <summary>
    /// Holds factories rather than instances, so hosts sharing this list still get their own
    /// systems and services. Each With call returns a new HostParts, and WithSystem throws if its
    /// slot is already taken.
    /// </summary>
    public static HostParts All { get; } = HostParts.None
        .WithSystem(SystemSlot.Physics, static h => new PhysicsWorld(h))
        .WithSystem(SystemSlot.Animation, static _ => new AnimatorSystem())
        .WithSystem(SystemSlot.Audio, static _ => new AudioMixer())
        .WithSystem(SystemSlot.Ui, static h => new UiSystem(h))
        .WithSystem(SystemSlot.Rendering, static _ => new RenderWorld())
        .WithService(static h => new ResourceCatalog(h.Log))
        .WithService(static _ => new TextureRegistry())
        .WithService(static h => new RenderSettings(h))
        .WithService(static _ => new QualitySettings())
        .WithService(static _ => new SoundBank())
        .WithService(static _ => new AutoplaySwitch())
        .WithService(static _ => new MissionSeed())
        .WithService(static h => new OptionSet(h))
        .WithService(static _ => new PlayerView())
        .WithService(static h => new Localizer(h));
}
