using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Hit points of a whole character (on its root). Body-part colliders forward here with their
/// multiplier applied. Damage after death is ignored, so a character dies exactly once.
/// </summary>
public class CharacterDamage : Component, IDamageable
{
    public float HitPoints = 100f;
    public float MaxHitPoints = 100f;

    /// <summary>After every hit that did not kill: damage, where it came from, and whether the player fired it.</summary>
    public event Action<float, Vector3, bool>? Damaged;

    /// <summary>Once, when hit points reach zero.</summary>
    public event Action<CharacterDamage>? Died;

    public bool IsDead { get; private set; }

    /// <summary>Direction of the killing blow, for the way the body falls.</summary>
    public Vector3 LastAttackDirection { get; private set; } = Vector3.UnitZ;

    public bool LastHitWasExplosion { get; private set; }

    /// <summary>Whether the body this character leaves reports the kill; false after <see cref="Die(bool)"/> was told not to.</summary>
    public bool ReportsKill { get; private set; } = true;

    /// <summary>
    /// Kills the character now, whatever its hit points. <paramref name="reportKill"/> false leaves a body
    /// that does not report: for a death that its cause counts itself (a carrier in his own blast).
    /// </summary>
    public void Die(bool reportKill = true)
    {
        if (IsDead || IsDestroyed)
        {
            return;
        }

        ReportsKill = reportKill;
        Kill();
    }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion, Rigidbody? hitBody = null, float bodyForce = 0f) =>
        Hurt(DamageDispatch.Hit(GameObject, damage, attackDir, attackerPos, attacker, isPlayer, isExplosion), hitBody, bodyForce);

    public void TakeDamage(in DamageInfo damage) => Hurt(damage, hitBody: null, bodyForce: 0f);

    private void Hurt(in DamageInfo hit, Rigidbody? hitBody, float bodyForce)
    {
        var damage = hit.Amount;
        var attackDir = hit.Direction;
        var attackerPos = hit.Source.Position;
        var isPlayer = hit.Source.IsPlayer;
        if (IsDead || !float.IsFinite(damage) || damage <= 0f || IsDestroyed)
        {
            return;
        }

        HitPoints -= damage;
        if (attackDir.LengthSquared() > 1e-6f)
        {
            LastAttackDirection = Vector3.Normalize(attackDir);
        }

        LastHitWasExplosion = hit.IsExplosion;
        hitBody?.AddForce(LastAttackDirection * bodyForce, ForceMode.Impulse);
        // The soldier is told directly, not through the events: a cloned character would carry its template's handlers.
        var soldier = GetComponent<EnemySoldier>();
        if (HitPoints > 0f)
        {
            soldier?.OnDamaged(attackerPos, isPlayer);
            Damaged?.Invoke(damage, attackerPos, isPlayer);
            return;
        }

        Kill();
    }

    private void Kill()
    {
        HitPoints = 0f;
        IsDead = true;
        Died?.Invoke(this);
        GetComponent<EnemySoldier>()?.OnDied(this);
    }
}
