using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// An enemy's eyes: a few looks a second for the player inside his view cone and range, along an
/// unblocked line to the player's head or chest. What he sees goes into his <see cref="EnemyKnowledge"/>.
/// </summary>
public sealed class EnemySenses : Component
{
    /// <summary>What blocks an enemy's sight and shots: scenery, ground, the player and other soldiers.</summary>
    public static readonly int SightMask = LayerMask.Of(Layers.Default, Layers.Ground, Layers.Player, Layers.Enemy, Layers.EnemyCarrier, Layers.Vehicle);

    public const float LookInterval = 0.15f;

    private EnemySoldier? _soldier;
    private float _lookClock;
    private float _findClock;

    internal void Bind(EnemySoldier soldier, float firstLookSeconds)
    {
        _soldier = soldier;
        _lookClock = firstLookSeconds;
    }

    internal void FindTarget()
    {
        if (_soldier is null)
        {
            return;
        }

        var knowledge = _soldier.Knowledge;
        knowledge.TargetPlayer = GameObject.Scene.FindObjectOfType<FpsPlayer>();
        knowledge.Target = knowledge.TargetPlayer?.Transform ?? GameObject.Scene.FindWithTag("Player")?.Transform;
    }

    /// <summary>Looks when a look is due; returns true when the target was seen this frame.</summary>
    internal bool Look(float dt)
    {
        if (_soldier is null)
        {
            return false;
        }

        var knowledge = _soldier.Knowledge;
        var target = knowledge.Target;
        if (target is null || target.GameObject.IsDestroyed)
        {
            _findClock -= dt;
            if (_findClock <= 0f)
            {
                _findClock = 1f;
                FindTarget();
            }

            knowledge.CanSeeTarget = false;
            return false;
        }

        _lookClock -= dt;
        if (_lookClock > 0f)
        {
            return false;
        }

        _lookClock = LookInterval;
        knowledge.CanSeeTarget = knowledge.TargetAlive && Sees(target);
        return knowledge.CanSeeTarget;
    }

    private bool Sees(Transform target)
    {
        var soldier = _soldier!;
        var eye = soldier.EyePosition;
        var range = soldier.IsAware ? soldier.ViewDistance * 1.5f : soldier.ViewDistance;
        var toTarget = target.Position - Transform.Position;
        toTarget.Y = 0f;
        var distance = toTarget.Length();
        if (distance > range)
        {
            return false;
        }

        if (!soldier.IsAware && distance > 2f)
        {
            var cosine = Vector3.Dot(toTarget / distance, EnemyMovement.Flat(Transform.Forward));
            if (cosine < MathF.Cos(soldier.ViewHalfAngle * (MathF.PI / 180f)))
            {
                return false;
            }
        }

        return Visible(eye, target.Position + new Vector3(0f, 1.5f, 0f), target) || Visible(eye, target.Position + new Vector3(0f, 0.9f, 0f), target);
    }

    private bool Visible(Vector3 eye, Vector3 point, Transform target)
    {
        if (!this.Physics().Linecast(eye, point, out var hit, SightMask, QueryTriggerInteraction.Ignore))
        {
            // Nothing in the way, not even the target's own collider: near enough.
            return true;
        }

        var struck = hit.Transform;
        return struck is not null && (struck == target || struck.IsChildOf(target));
    }
}
