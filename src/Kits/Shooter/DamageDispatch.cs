using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>The shooter kit's side of the damage path: a hit told in the kit's old terms, and whether a hit lands on flesh.</summary>
public static class DamageDispatch
{
    public const string ApplyDamageMessage = DamagePath.ApplyDamageMessage;

    /// <summary>A bullet (or, with <paramref name="isExplosion"/>, a blast) on <paramref name="target"/>; returns whether something took it.</summary>
    public static bool Apply(GameObject target, float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
        DamagePath.Deal(target, Hit(target, damage, attackDir, attackerPos, attacker, isPlayer, isExplosion));

    /// <summary>The record of a hit told in the kit's old terms; it landed on <paramref name="target"/>, where exactly is not known.</summary>
    public static DamageInfo Hit(GameObject target, float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
        new(damage, new DamageSource(attacker, attackerPos, isPlayer), target.Transform.Position, isExplosion ? DamageKind.Blast : DamageKind.Bullet)
        {
            Direction = attackDir,
        };

    /// <summary>Finds, while the level loads, which kinds of object take the messages, so no shot of the fight has to.</summary>
    public static void Prepare(Scene scene) => DamagePath.Prepare(scene);

    /// <summary>Whether a hit on this object lands on flesh (no bullet hole).</summary>
    public static bool IsCharacter(GameObject target) =>
        target.TryGetComponent<BodyPartDamage>(out _) || target.TryGetComponent<CharacterDamage>(out _) || target.TryGetComponent<FpsPlayer>(out _);
}
