using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>On one collider of a character (head, body): scales the damage and hands it to the character's root.</summary>
public class BodyPartDamage : Component, IDamageable
{
    public const float HeadMultiplier = 2.5f;

    public float DamageMultiplier = 1f;

    /// <summary>Found on first use when not set by the builder.</summary>
    public CharacterDamage? Character;

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
        TakeDamage(DamageDispatch.Hit(GameObject, damage, attackDir, attackerPos, attacker, isPlayer, isExplosion));

    public void TakeDamage(in DamageInfo damage)
    {
        Character ??= GetComponentInParent<CharacterDamage>();
        Character?.TakeDamage(damage with { Amount = damage.Amount * DamageMultiplier });
    }
}
