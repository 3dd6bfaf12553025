using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

public partial class Weapon
{
    /// <summary>What player shots can strike: not the player himself, triggers' layer or the interface.</summary>
    public static readonly int ShotMask = LayerMask.Everything.Without(Layers.Player).Without(Layers.IgnoreRaycast).Without(Layers.UI).Without(Layers.Trigger);

    /// <summary>Gunfire is heard by enemies this close.</summary>
    public const float HearingRadius = 45f;

    /// <summary>
    /// Fires one shot from <paramref name="eye"/> along its forward if the gun is ready; an empty magazine
    /// clicks and starts a reload instead. <paramref name="spreadScale"/> narrows (aiming) or widens
    /// (running) the cone. Returns whether a shot left the barrel.
    /// </summary>
    public bool Fire(Transform eye, float spreadScale = 1f)
    {
        if (!IsActiveAndEnabled || IsReloading || Time.Time < _nextShotTime || Time.DeltaTime <= 0f)
        {
            return false;
        }

        var effects = Holder?.Effects;
        if (Ammo <= 0)
        {
            _nextShotTime = Time.Time + 0.3f;
            effects?.PlayDryFire();
            Reload();
            return false;
        }

        Ammo--;
        _nextShotTime = Time.Time + (1f / MathF.Max(FireRate, 0.01f));
        var world = ShooterWorld.Of(Host);
        var origin = eye.Position;
        var forward = eye.Forward;
        var attacker = Holder?.Transform;
        var spread = SpreadDegrees * spreadScale;
        for (var i = 0; i < Math.Max(1, Pellets); i++)
        {
            var direction = Spread(world, forward, eye.Right, eye.Up, spread);
            StrikeAlong(origin, direction, attacker, effects);
        }

        effects?.MuzzleFlash();
        effects?.EjectCasing();
        effects?.PlayShot(ShotSound);
        Holder?.Look?.AddRecoil(RecoilDegrees);
        world.ReportShot(origin, HearingRadius);
        return true;
    }

    /// <summary>A direction inside a cone of half-angle <paramref name="degrees"/> about <paramref name="forward"/>, denser at the centre.</summary>
    internal static Vector3 Spread(ShooterWorld world, Vector3 forward, Vector3 right, Vector3 up, float degrees)
    {
        if (degrees <= 0f)
        {
            return forward;
        }

        var angle = degrees * MathF.Sqrt((float)world.Random.NextDouble()) * (MathF.PI / 180f);
        var around = (float)world.Random.NextDouble() * MathF.Tau;
        var offset = MathF.Tan(angle);
        return Vector3.Normalize(forward + (right * (offset * MathF.Cos(around))) + (up * (offset * MathF.Sin(around))));
    }

    private void StrikeAlong(Vector3 origin, Vector3 direction, Transform? attacker, WeaponEffects? effects)
    {
        if (!this.Physics().Raycast(origin, direction, out var hit, Range, ShotMask, QueryTriggerInteraction.Ignore) || hit.GameObject is not { } target)
        {
            effects?.Tracer(origin + (direction * MathF.Min(Range, 120f)));
            return;
        }

        effects?.Tracer(hit.Point);
        var character = DamageDispatch.IsCharacter(target);
        var victim = character ? target.GetComponentInParent<CharacterDamage>() : null;
        var wasAlive = victim is { IsDead: false };
        var tookDamage = DamagePath.Deal(target, new DamageInfo(Damage, new DamageSource(attacker, origin, IsPlayer: true), hit.Point, DamageKind.Bullet) { Direction = direction });
        if (victim is not null)
        {
            effects?.ConfirmHit(killed: wasAlive && victim.IsDead);
        }
        else if (!target.IsDestroyed)
        {
            effects?.ImpactPuff(hit.Point, hit.Normal);
        }

        if (hit.Rigidbody is { } body && !body.IsDestroyed)
        {
            body.AddForce(direction * ImpactForce, ForceMode.Impulse);
        }

        // A hole rides on what can move or go away; on scenery it stays under the pool, so walls and
        // ground never grow child lists as holes land on them.
        if (!character && !target.IsDestroyed)
        {
            effects?.BulletHole(hit.Point, hit.Normal, tookDamage || hit.Rigidbody is not null ? target.Transform : null);
        }
    }
}
