/*
 * Runs a target that fires at the soldier on a timer until enough damage knocks it down. Damage
 * and TakeDamage lower HitPoints and set IsDown, which Update tests first, so a fallen target
 * neither shoots nor takes further hits. Nothing here stands it up again.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// A boot-camp target that shoots back: while standing it sends "Damage" to the soldier every
/// <see cref="FireIntervalSeconds"/> when he is within range and in sight; hits ("Damage") knock it down.
/// </summary>
public class TrainingTarget : Component, IDamageable
{
    public float HitPoints = 100f;
    public float ShotDamage = 40f;
    public float FireIntervalSeconds = 2.5f;
    public float Range = 30f;
    /// <summary>
    /// Colliders on other layers do not block the shot; without the Player layer the ray could
    /// never strike the soldier.
    /// </summary>
    public int SightMask = LayerMask.Of(Layers.Default, Layers.Ground, Layers.Player);

    private float _nextShot;

    public bool IsDown { get; private set; }

    public int ShotsFired { get; private set; }

    public void Damage(float damage) => TakeDamage(DamageInfo.FromMessage(damage));

    public void TakeDamage(in DamageInfo hit)
    {
        var damage = hit.Amount;
        // NaN would pass a plain sign test and leave HitPoints NaN, so the target could never
        // fall; a negative amount would heal it.
        if (IsDown || !float.IsFinite(damage) || damage <= 0f)
        {
            return;
        }

        HitPoints -= damage;
        // Zero counts as down: from 100, hits of 25 fell it on the fourth, hits of 34 on the
        // third.
        if (HitPoints <= 0f)
        {
            IsDown = true;
            Transform.LocalRotation = Rotations.Euler(-85f, Transform.LocalEulerAngles.Y, 0f);
        }
    }

    protected override void Start() => _nextShot = Time.Time + FireIntervalSeconds;

    protected override void Update()
    {
        if (IsDown || Time.DeltaTime <= 0f || Time.Time < _nextShot)
        {
            return;
        }

        // Set before the range and sight tests, so a failed attempt also costs a full interval.
        _nextShot = Time.Time + FireIntervalSeconds;
        var soldier = GameObject.Scene.FindObjectOfType<playercontroller>();
        if (soldier is null)
        {
            return;
        }

        var eye = Transform.Position + new Vector3(0f, 1.2f, 0f);
        var chest = soldier.Transform.Position + new Vector3(0f, 1.2f, 0f);
        var toSoldier = chest - eye;
        var distance = toSoldier.Length();
        // The lower limit keeps the division by distance below from blowing up.
        if (distance > Range || distance < 1e-3f)
        {
            return;
        }

        // The first collider struck must belong to this soldier, so a wall between them stops the
        // shot.
        if (this.Physics().Raycast(eye, toSoldier / distance, out var hit, distance + 1f, SightMask, QueryTriggerInteraction.Ignore)
            && hit.GameObject is { } struck && struck.GetComponentInParent<playercontroller>() == soldier)
        {
            ShotsFired++;
            DamagePath.DealUpwards(struck, new DamageInfo(ShotDamage, new DamageSource(Transform, eye, IsPlayer: false), hit.Point, DamageKind.Bullet) { Direction = toSoldier / distance });
        }
    }
}
