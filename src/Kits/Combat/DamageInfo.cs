using System.Numerics;

namespace FrontlineDelta.Kits.Combat;

/// <summary>
/// One blow, as every weapon, blast, shell and missile deals it: how much, from whom, where it landed and
/// what kind, with the way it travelled (zero when it had none).
/// </summary>
public readonly record struct DamageInfo(float Amount, DamageSource Source, Vector3 Point, DamageKind Kind)
{
    public Vector3 Direction { get; init; }

    public bool IsExplosion => Kind == DamageKind.Blast;

    /// <summary>An amount that arrived by message: no source, point or direction is known.</summary>
    public static DamageInfo FromMessage(float amount) => new(amount, default, Vector3.Zero, DamageKind.Message);
}
