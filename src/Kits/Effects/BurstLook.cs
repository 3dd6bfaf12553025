/*
 * Carries the settings that BlastParts.Burst copies one by one onto a particle emitter. A member
 * the caller leaves out is still copied, with the value given here. Those values come from running
 * the constructor, so default(BurstLook) skips them and holds zeros and false.
 */
using System.Numerics;

namespace FrontlineDelta.Kits.Effects;

/// <summary>How a one-shot particle burst looks; members left out keep the emitter's own defaults.</summary>
public readonly record struct BurstLook()
{
    public int BurstCount { get; init; } = 20;

    public int MaxParticles { get; init; } = 64;

    public float SpreadDegrees { get; init; } = 30f;

    public float MinSpeed { get; init; } = 2f;

    public float MaxSpeed { get; init; } = 5f;

    public float StartSize { get; init; } = 0.3f;

    public float EndSize { get; init; } = 0.1f;

    public float Drag { get; init; }

    public float GravityModifier { get; init; } = 1f;

    public float MinLifetimeSeconds { get; init; } = 0.5f;

    public float MaxLifetimeSeconds { get; init; } = 1f;

    public bool Additive { get; init; } = true;

    public Vector4 StartColor { get; init; } = new(1f, 0.8f, 0.3f, 1f);

    public Vector4 EndColor { get; init; } = new(0.3f, 0.3f, 0.3f, 0f);
}
