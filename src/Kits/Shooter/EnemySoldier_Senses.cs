/*
 * Decides whether a soldier sees the player and remembers the target and the last contact. Sense
 * takes the frame's dt: without a target it searches about once a second, otherwise it looks every
 * SenseInterval and hands a sighting to Notice. Sees tests flat range, then the view cone, and
 * only then casts lines through Visible. Between looks CanSeeTarget keeps the previous answer.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

public partial class EnemySoldier
{
    /// <summary>What blocks an enemy's sight and shots: scenery, ground, the player and other soldiers.</summary>
    public static readonly int SightMask = LayerMask.Of(Layers.Default, Layers.Ground, Layers.Player, Layers.Enemy, Layers.EnemyCarrier, Layers.Vehicle);

    private const float SenseInterval = 0.15f;

    private Transform? _target;
    private FpsPlayer? _targetPlayer;
    private float _senseClock;
    private float _findClock;
    private Vector3 _lastKnownPosition;
    /// <summary>
    /// Negative infinity makes the time since last contact infinite until one is recorded, so the
    /// limits in Fight count as passed.
    /// </summary>
    private float _lastKnownTime = float.NegativeInfinity;

    /// <summary>Saw the player at the last look (looks come a few times a second).</summary>
    public bool CanSeeTarget { get; private set; }

    public Vector3 LastKnownPosition => _lastKnownPosition;

    /// <summary>Where this soldier looks and shoots from: just in front of his face, outside his own colliders.</summary>
    public Vector3 EyePosition => Transform.Position + (Vector3.UnitY * EyeHeight) + (Transform.Forward * 0.35f);

    /// <summary>
    /// A target found by tag alone leaves _targetPlayer null and counts as alive for as long as its
    /// object exists.
    /// </summary>
    private bool TargetAlive => _target is not null && !_target.GameObject.IsDestroyed && _targetPlayer is not { IsDead: true };

    private void FindTarget()
    {
        _targetPlayer = GameObject.Scene.FindObjectOfType<FpsPlayer>();
        _target = _targetPlayer?.Transform ?? GameObject.Scene.FindWithTag("Player")?.Transform;
    }

    private void Sense(float dt)
    {
        if (_target is null || _target.GameObject.IsDestroyed)
        {
            // The clock starts at zero, so the first call without a target searches at once.
            _findClock -= dt;
            if (_findClock <= 0f)
            {
                _findClock = 1f;
                FindTarget();
            }

            CanSeeTarget = false;
            return;
        }

        _senseClock -= dt;
        if (_senseClock > 0f)
        {
            return;
        }

        _senseClock = SenseInterval;
        CanSeeTarget = TargetAlive && Sees(_target);
        if (CanSeeTarget)
        {
            Notice(_target.Position);
        }
    }

    private bool Sees(Transform target)
    {
        var eye = EyePosition;
        // Awareness lengthens sight by half, from 40 to 60 for example, and also lifts the cone
        // test below.
        var range = IsAware ? ViewDistance * 1.5f : ViewDistance;
        var toTarget = target.Position - Transform.Position;
        toTarget.Y = 0f;
        var distance = toTarget.Length();
        if (distance > range)
        {
            return false;
        }

        // Within 2 he notices the target in any direction, even behind him; the limit also keeps
        // the division below away from zero.
        if (!IsAware && distance > 2f)
        {
            var cosine = Vector3.Dot(toTarget / distance, Flat(Transform.Forward));
            // A smaller cosine is a wider angle: for a half-angle of 65 degrees the limit is about
            // 0.423.
            if (cosine < MathF.Cos(ViewHalfAngle * (MathF.PI / 180f)))
            {
                return false;
            }
        }

        // One clear line is enough, so a target whose chest is hidden by a low wall is still seen
        // by the head.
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

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        // A vector with almost no horizontal part becomes +Z, so callers get a unit vector instead
        // of NaN from normalizing zero.
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
