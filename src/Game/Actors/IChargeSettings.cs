using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Actors;

/// <summary>The scene's values of a charge component, as its <see cref="ChargeCore"/> reads them.</summary>
internal interface IChargeSettings
{
    float ExplosionDamage { get; }

    float DamageDelay { get; }

    float BlastForce { get; }

    AudioClip? ExplosionFx { get; }

    AudioClip? BeepFx { get; }

    bool IsRadiusCollider { get; }

    LayerMask BlastMask { get; }

    LayerMask InitPosMask { get; }
}
