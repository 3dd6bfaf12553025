using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// The player's hull points. Enemy shells take them away; the hit that empties them raises
/// <see cref="Defeated"/> once (the scene wires the mission's defeat to it) and sets the tank burning.
/// </summary>
public class TankHealth : Component, IDamageable
{
    public float MaxHitPoints = 100f;

    private float _hitPoints = -1f;

    /// <summary>Raised once, by the hit that destroys the tank.</summary>
    public event Action? Defeated;

    /// <summary>Raised on every hit that lands while alive, with the damage taken.</summary>
    public event Action<float>? Damaged;

    public float HitPoints => _hitPoints < 0f ? MaxHitPoints : _hitPoints;

    /// <summary>What is left, 0 to 1, for the hull bar.</summary>
    public float Fraction => MaxHitPoints > 0f ? Math.Clamp(HitPoints / MaxHitPoints, 0f, 1f) : 0f;

    public bool IsDead => HitPoints <= 0f;

    public void ApplyDamage(float amount) => TakeDamage(DamageInfo.FromMessage(amount));

    public void TakeDamage(in DamageInfo hit)
    {
        var amount = hit.Amount;
        if (IsDead || !(amount > 0f) || !float.IsFinite(amount))
        {
            return;
        }

        _hitPoints = MathF.Max(0f, HitPoints - amount);
        Damaged?.Invoke(amount);
        if (_hitPoints > 0f)
        {
            return;
        }

        TankEffects.Find(GameObject.Scene)?.Wreck(Transform.Position, 3f);
        Defeated?.Invoke();
    }
}
