using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// The scene's values of a charge component, as its <see cref="ChargeCore"/> reads them: each charge component hands
/// over its fields in one <see cref="ChargeSettings"/>, read afresh at every use so a value changed in play counts.
/// </summary>
internal interface IChargeSettings
{
    ChargeSettings Settings { get; }

    float ExplosionDamage => Settings.ExplosionDamage;

    float DamageDelay => Settings.DamageDelay;

    float BlastForce => Settings.BlastForce;

    AudioClip? ExplosionFx => Settings.ExplosionFx;

    AudioClip? BeepFx => Settings.BeepFx;

    bool IsRadiusCollider => Settings.IsRadiusCollider;

    LayerMask BlastMask => Settings.BlastMask;

    LayerMask InitPosMask => Settings.InitPosMask;
}

/// <summary>A charge component's scene values, in the order its fields are declared.</summary>
internal readonly record struct ChargeSettings(
    float ExplosionDamage,
    float DamageDelay,
    float BlastForce,
    AudioClip? ExplosionFx,
    AudioClip? BeepFx,
    bool IsRadiusCollider,
    LayerMask BlastMask,
    LayerMask InitPosMask);
