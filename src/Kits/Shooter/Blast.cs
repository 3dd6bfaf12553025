/*
 * Resolves one explosion in a single pass over the colliders within its radius. Detonate plays the
 * effect, collects the colliders into a buffer borrowed from ShooterWorld, then pushes loose
 * bodies and passes damage or a fuse to whatever component each collider's object carries. The
 * buffer and the victims list are shared state, so one pass has to finish before another begins.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// The damage side of an explosion, shared by barrels and mines: everything within the radius takes
/// damage falling off with distance, once per character however many of its colliders are inside;
/// loose bodies are thrown; other barrels and mines are set off on a short fuse, so chains ripple
/// instead of recursing.
/// </summary>
public static class Blast
{
    public const float ChainFuseSeconds = 0.15f;

    public static void Detonate(Component source, Vector3 position, float radius, float maxDamage, float force)
    {
        var scene = source.GameObject.Scene;
        scene.FindObjectOfType<WeaponEffects>()?.ExplosionEffect(position);
        var world = ShooterWorld.Of(scene.Host);
        var buffer = world.OverlapBuffer;
        var victims = world.BlastVictims;
        victims.Clear();
        var count = scene.Host.Physics().OverlapSphereNonAlloc(position, radius, buffer, PhysicsWorld.AllLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            var collider = buffer[i];
            // Empties the slot once read, so the shared buffer does not keep colliders alive after
            // the blast.
            buffer[i] = null!;
            var target = collider.GameObject;
            if (target == source.GameObject || target.IsDestroyed)
            {
                continue;
            }

            // Measured to the collider's nearest point, not its centre, so large objects are hit
            // by their near side. With radius 5 and maximum 100, a surface 2 away takes 100 * (1 -
            // 0.4) = 60.
            var distance = Vector3.Distance(collider.ClosestPoint(position), position);
            var damage = maxDamage * MathF.Max(0f, 1f - (distance / radius));
            if (collider.AttachedRigidbody is { IsDestroyed: false } body)
            {
                body.AddExplosionForce(force, position, radius, 1f, ForceMode.Impulse);
            }

            // The first matching component decides how the object is treated. For a body part the
            // damage goes straight to the character, so the part's DamageMultiplier plays no role,
            // and the first collider met sets the amount.
            if (target.TryGetComponent<BodyPartDamage>(out var part))
            {
                var character = part.Character ??= part.GetComponentInParent<CharacterDamage>();
                if (character is not null && !victims.Contains(character))
                {
                    victims.Add(character);
                    Hurt(character, position, damage);
                }
            }
            else if (target.TryGetComponent<CharacterDamage>(out var whole))
            {
                if (!victims.Contains(whole))
                {
                    victims.Add(whole);
                    Hurt(whole, position, damage);
                }
            }
            else if (target.TryGetComponent<FpsPlayer>(out var player))
            {
                player.ApplyDamage(damage, source.Transform);
            }
            else if (target.TryGetComponent<ExplosiveObject>(out var barrel))
            {
                // A fuse instead of a direct Detonate keeps the shared buffer and victims list
                // from being refilled in the middle of this loop.
                barrel.Ignite(ChainFuseSeconds);
            }
            else if (target.TryGetComponent<MineObject>(out var mine))
            {
                mine.Arm(ChainFuseSeconds);
            }
            else if (target.TryGetComponent<BreakableObject>(out var breakable))
            {
                breakable.ApplyDamage(damage);
            }
            else if (target.TryGetComponent<FallingFruit>(out var fruit))
            {
                fruit.ApplyDamage(damage);
            }
        }

        victims.Clear();
    }

    private static void Hurt(CharacterDamage character, Vector3 position, float damage)
    {
        // Points away from the blast and is not normalised, so its length is the distance to the
        // character's origin.
        var direction = character.Transform.Position - position;
        character.ApplyDamage(damage, direction, position, null, isPlayer: false, isExplosion: true);
    }
}
