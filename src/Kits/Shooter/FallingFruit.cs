/*
 * Any finite positive damage, however small, drops the fruit once: both damage entries meet in
 * TakeDamage, which readies the rigidbody, then raises Dropped.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>Fruit hanging in a tree: the first hit lets gravity have it.</summary>
public class FallingFruit : Component, IDamageable
{
    public bool IsFalling { get; private set; }

    public event Action<FallingFruit>? Dropped;

    public void ApplyDamage(float damage) => TakeDamage(DamageInfo.FromMessage(damage));

    public void TakeDamage(in DamageInfo hit)
    {
        var damage = hit.Amount;
        if (IsFalling || !float.IsFinite(damage) || damage <= 0f)
        {
            return;
        }

        // Set before Dropped is raised, so a handler that damages the fruit again returns early.
        IsFalling = true;
        // Reuses a body already on the object, overwriting its mass below.
        var body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Mass = 0.3f;
        Dropped?.Invoke(this);
    }
}
