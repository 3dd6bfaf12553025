/*
 * Builds the one list of parts the game's host is made from, by chaining the kits' systems and
 * services onto the engine's own list.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.Effects;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tank;
using FrontlineDelta.Kits.Tweening;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Kits;

/// <summary>Everything the game's host is built with: the engine's parts and the kits' systems and services.</summary>
public static class GameParts
{
    /// <summary>
    /// Built once, when the class is first used, and it carries factories rather than finished
    /// objects. The lambdas ignore their argument except the one for AirSounds, which passes it on.
    /// </summary>
    public static HostParts All { get; } = EngineParts.All
        .WithSystem(SystemSlot.Tweens, static _ => new TweenRunner())
        .WithSystem(SystemSlot.SaveNotice, static _ => new SaveNotice())
        .WithSystem(SystemSlot.Ads, static _ => new AdFrame())
        .WithService(AdPlatform.FromSettingsFile)
        .WithService(static _ => new AirWorld())
        .WithService(static h => new AirSounds(h))
        .WithService(static _ => new ShooterWorld())
        .WithService(static _ => new ShooterSounds())
        .WithService(static _ => new TankSounds())
        .WithService(static _ => new GameSounds());
}
