/*
 * Detonate collects the colliders in a sphere into buffers borrowed from the host's ShooterWorld,
 * then walks them once. It works out the damage at each collider's nearest point and gives it to
 * the first kind of component it recognises on that object. Characters are reached through Hurt,
 * which adds the direction of the push; barrels and mines receive a fuse time instead of damage.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// The damage side of an explosion, shared by barrels and mines: everything within the radius takes
/// damage falling off with distance, once per character however many of its colliders are inside;
/// loose bodies are thrown; other barrels and mines are set off on a short fuse, so chains ripple
/// instead of recursing.
/// </summary>
public static class Blast
{
    /// <summary>
    /// Delay handed to a barrel or mine caught in a blast, so its own explosion comes after this
    /// loop has finished with the shared buffers.
    /// </summary>
    public const float ChainFuseSeconds = 0.15f;

    public static void Detonate(Component source, Vector3 position, float radius, float maxDamage, float force)
    {
        var scene = source.GameObject.Scene;
        scene.FindObjectOfType<WeaponEffects>()?.ExplosionEffect(position);
        var world = ShooterWorld.Of(scene.Host);
        var buffer = world.OverlapBuffer;
        var victims = world.BlastVictims;
        // The list belongs to the world and is reused by each blast, so it must be empty before
        // the once-per-character test below relies on it.
        victims.Clear();
        var count = scene.Host.Physics().OverlapSphereNonAlloc(position, radius, buffer, PhysicsWorld.AllLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            var collider = buffer[i];
            // Emptying the slot keeps the shared buffer from holding on to colliders after the
            // blast.
            buffer[i] = null!;
            var target = collider.GameObject;
            // The exploding object does not hurt itself, and objects destroyed before the loop
            // reaches them are passed over.
            if (target == source.GameObject || target.IsDestroyed)
            {
                continue;
            }

            var distance = Vector3.Distance(collider.ClosestPoint(position), position);
            // Linear falloff: with radius 5 and maxDamage 100, a nearest point 2 away takes 100 *
            // (1 - 0.4) = 60, and one at 5 or farther takes 0.
            var damage = maxDamage * MathF.Max(0f, 1f - (distance / radius));
            var blast = new DamageInfo(damage, new DamageSource(null, position, IsPlayer: false), collider.ClosestPoint(position), DamageKind.Blast);
            if (collider.AttachedRigidbody is { IsDestroyed: false } body)
            {
                body.AddExplosionForce(force, position, radius, 1f, ForceMode.Impulse);
            }

            if (target.TryGetComponent<BodyPartDamage>(out var part))
            {
                // The character is damaged directly, so the part's DamageMultiplier plays no role
                // here; the collider met first decides the amount. The parent found is kept on the
                // part for later hits.
                var character = part.Character ??= part.GetComponentInParent<CharacterDamage>();
                if (character is not null && !victims.Contains(character))
                {
                    victims.Add(character);
                    Hurt(character, blast);
                }
            }
            else if (target.TryGetComponent<CharacterDamage>(out var whole))
            {
                if (!victims.Contains(whole))
                {
                    victims.Add(whole);
                    Hurt(whole, blast);
                }
            }
            else if (target.TryGetComponent<FpsPlayer>(out var player))
            {
                // The player alone is given the exploding object as attacker; CombatFeedback shows
                // a direction only for hits that have one.
                player.TakeDamage(blast with { Source = blast.Source with { Attacker = source.Transform } });
            }
            else if (target.TryGetComponent<ExplosiveObject>(out var barrel))
            {
                barrel.Ignite(ChainFuseSeconds);
            }
            else if (target.TryGetComponent<MineObject>(out var mine))
            {
                mine.Arm(ChainFuseSeconds);
            }
            else if (target.TryGetComponent<BreakableObject>(out var breakable))
            {
                breakable.TakeDamage(blast);
            }
            else if (target.TryGetComponent<FallingFruit>(out var fruit))
            {
                fruit.TakeDamage(blast);
            }
        }

        victims.Clear();
    }

    /// <summary>
    /// Points from the blast's centre to the character's root. CharacterDamage normalises it and
    /// keeps it as the direction of the last attack, or keeps the earlier one when the two points
    /// coincide.
    /// </summary>
    private static void Hurt(CharacterDamage character, in DamageInfo blast) =>
        character.TakeDamage(blast with { Direction = character.Transform.Position - blast.Source.Position });
}
