using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// One charge's blast: everything on the blast layers within 1.5 × the reach that can see the charge
/// takes the full damage (no falloff) through the kit receiver its layer calls for, and loose bodies
/// are thrown. Anything on the blast layers between a target and the charge shields it completely;
/// the target's own collider does not (a soldier's origin is at his feet, on his own capsule).
/// </summary>
internal readonly struct ChargeBlast(Component body, IChargeSettings settings, int characterLayer, float radius)
{
    public const float ReachFactor = 1.5f;
    public const float UpwardsModifier = 3f;
    private const int SightHits = 16;

    /// <summary>Runs the blast; returns the last sight test's hit.</summary>
    public RaycastHit Run()
    {
        var physics = body.Physics();
        var own = body.Transform;
        var position = own.Position;
        var ownCollider = body.GetComponent<Collider>();
        var mask = settings.BlastMask.Value;
        var colliders = physics.OverlapSphere(position, radius * ReachFactor, mask);
        var hits = new RaycastHit[SightHits];
        RaycastHit hit = default;
        for (var i = 0; i < colliders.Length; i++)
        {
            var collider = colliders[i];
            var target = collider.Transform;
            if (target != own && !collider.IsDestroyed)
            {
                var inSight = SightLine(physics, collider, position, mask, hits, out hit) && hit.Collider == ownCollider && ownCollider is not null;
                if (inSight)
                {
                    Hurt(collider.GameObject, position);
                    if (target.GameObject.GetComponent<Rigidbody>() is { IsDestroyed: false } rigidbody)
                    {
                        rigidbody.AddExplosionForce(settings.BlastForce * rigidbody.Mass, position, radius, UpwardsModifier, ForceMode.Impulse);
                    }
                }
            }

            if (i == colliders.Length - 1 && body.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = false;
            }
        }

        return hit;
    }

    /// <summary>The first thing on the line from the target to the charge, the target's own collider left out.</summary>
    private static bool SightLine(PhysicsWorld physics, Collider target, Vector3 charge, int mask, RaycastHit[] hits, out RaycastHit first)
    {
        var start = target.Transform.Position;
        var delta = charge - start;
        var length = delta.Length();
        var count = length > 1e-6f ? physics.RaycastNonAlloc(start, delta / length, hits, length, mask) : 0;
        for (var i = 0; i < count; i++)
        {
            if (hits[i].Collider != target)
            {
                first = hits[i];
                return true;
            }
        }

        first = default;
        return false;
    }

    private void Hurt(GameObject target, Vector3 position)
    {
        var blast = new DamageInfo(settings.ExplosionDamage, new DamageSource(null, position, IsPlayer: false), target.Transform.Position, DamageKind.Blast);
        var layer = target.Layer;
        if (layer == characterLayer)
        {
            target.GetComponent<CharacterDamage>()?.TakeDamage(blast);
            target.GetComponent<BodyPartDamage>()?.TakeDamage(blast);
        }
        else if (layer == Layers.Player)
        {
            target.GetComponent<FpsPlayer>()?.TakeDamage(blast);
        }
        else if (layer == Layers.Default)
        {
            if (target.TryGetComponent<BreakableObject>(out var breakable))
            {
                breakable.TakeDamage(blast);
            }
            else if (target.TryGetComponent<ExplosiveObject>(out var explosive))
            {
                explosive.TakeDamage(blast);
            }
            else if (target.TryGetComponent<MineObject>(out var mine))
            {
                mine.TakeDamage(blast);
            }
            else if (target.TryGetComponent<FallingFruit>(out var fruit))
            {
                fruit.TakeDamage(blast);
            }
        }
    }
}
