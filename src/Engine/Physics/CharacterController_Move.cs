using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

public sealed partial class CharacterController
{
    private const int MaxSlideIterations = 4;
    private const float MinMove = 1e-6f;
    private readonly List<ControllerColliderHit> _hits = [];
    private List<Collider> _contacts = [];
    private List<Collider> _previousContacts = [];
    private bool _reportingHits;

    /// <summary>
    /// Moves by <paramref name="motion"/> (metres, world space) in three passes: up (by the step
    /// offset when walking on ground, plus any upward motion), sideways with collide-and-slide, then
    /// down again onto what is below. A step that lands on ground steeper than the slope limit is
    /// undone and the move redone without it. Returns what was touched; hit handlers on the
    /// controller's object are called before it returns.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || World is not { } world || !world.IsRegistered(this))
        {
            return CollisionFlags.None;
        }

        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            motion = Vector3.Zero;
        }

        var transform = Transform;
        var startPosition = transform.Position;
        if (Stamp != transform.ChangeStamp)
        {
            world.UpdateCollider(this);
        }

        GetCapsule(out var start, out var halfSegment, out var radius);
        _hits.Clear();
        (_contacts, _previousContacts) = (_previousContacts, _contacts);
        _contacts.Clear();

        var position = start;
        var reach = motion.Length() + _stepOffset + (_skinWidth * 3f) + 0.05f;
        world.GatherBlockers(this, start, halfSegment, radius, reach);
        world.PushOutController(this, ref position, halfSegment, radius);
        var freed = position;
        var flags = MoveInPasses(world, ref position, motion, halfSegment, radius, allowStep: true, out var badStep);
        if (badStep)
        {
            position = freed;
            _hits.Clear();
            _contacts.Clear();
            flags = MoveInPasses(world, ref position, motion, halfSegment, radius, allowStep: false, out _);
        }

        transform.Position = startPosition + (position - start);
        world.UpdateCollider(this);
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (transform.Position - startPosition) / dt : Vector3.Zero;
        CollisionFlags = flags;
        ReportContacts(world);
        return flags;
    }

    private CollisionFlags MoveInPasses(PhysicsWorld world, ref Vector3 position, Vector3 motion, float halfSegment, float radius, bool allowStep, out bool badStep)
    {
        badStep = false;
        var flags = CollisionFlags.None;
        var startHeight = position.Y;

        // A ledge's rim only carries the controller if it is no higher than a step above its feet.
        var rimLimit = position.Y - halfSegment - radius + _stepOffset + _skinWidth;
        var vertical = motion.Y;
        var horizontal = motion with { Y = 0f };
        var walking = horizontal.LengthSquared() > MinMove * MinMove;
        var stepUp = allowStep && walking && IsGrounded ? MathF.Min(_stepOffset, (halfSegment + radius) * 2f) : 0f;

        var climbed = 0f;
        var upAmount = stepUp + MathF.Max(vertical, 0f);
        if (upAmount > MinMove)
        {
            var moved = upAmount;
            if (world.SweepController(this, position, halfSegment, radius, Vector3.UnitY, upAmount, out var hit))
            {
                moved = hit.Distance;
                RecordHit(hit, Vector3.UnitY, upAmount);
                if (vertical > 0f)
                {
                    flags |= CollisionFlags.Above;
                }
            }

            position.Y += moved;
            climbed = MathF.Min(moved, stepUp);
        }

        if (walking)
        {
            flags |= Slide(world, ref position, horizontal, halfSegment, radius, rimLimit: null, out _);
        }

        var downAmount = climbed + MathF.Max(-vertical, 0f);
        bool? landedStanding = null;
        if (downAmount > MinMove)
        {
            flags |= Slide(world, ref position, new Vector3(0f, -downAmount, 0f), halfSegment, radius, rimLimit, out landedStanding);
        }

        // Standing still or walking level still touches the ground just under the skin.
        if ((flags & CollisionFlags.Below) == 0 && vertical <= 0f
            && world.SweepController(this, position, halfSegment, radius, -Vector3.UnitY, (SkinWidth * 2f) + 0.005f, out var ground)
            && CanStandOn(ground, rimLimit))
        {
            flags |= CollisionFlags.Below;
            AddContact(ground.Collider);
        }

        badStep = stepUp > 0f && landedStanding == false && position.Y > startHeight + 1e-4f;
        return flags;
    }

    /// <summary>
    /// Collide-and-slide: move until something blocks, then go on along it with what is left.
    /// Sideways (no <paramref name="rimLimit"/>) walls are slid along level; downwards the first
    /// surface it can stand on ends the pass, and <paramref name="landedStanding"/> tells whether
    /// the first surface met was one.
    /// </summary>
    private CollisionFlags Slide(PhysicsWorld world, ref Vector3 position, Vector3 motion, float halfSegment, float radius, float? rimLimit, out bool? landedStanding)
    {
        landedStanding = null;
        var sideways = rimLimit is null;
        var flags = CollisionFlags.None;
        var remaining = motion;
        var total = motion.Length();
        for (var i = 0; i < MaxSlideIterations; i++)
        {
            var length = remaining.Length();
            if (length < MinMove)
            {
                break;
            }

            var direction = remaining / length;
            if (!world.SweepController(this, position, halfSegment, radius, direction, length, out var hit))
            {
                position += remaining;
                break;
            }

            position += direction * hit.Distance;
            remaining -= direction * hit.Distance;
            RecordHit(hit, Vector3.Normalize(motion), total);

            var normal = hit.Normal;
            if (sideways)
            {
                flags |= IsWalkable(normal) ? CollisionFlags.Below : normal.Y < -0.3f ? CollisionFlags.Above : CollisionFlags.Sides;

                // Walls and steep ground are slid along level, so they cannot be climbed.
                if (!IsWalkable(normal))
                {
                    normal = normal with { Y = 0f };
                    if (normal.LengthSquared() < 1e-8f)
                    {
                        break;
                    }

                    normal = Vector3.Normalize(normal);
                }
            }
            else
            {
                var standing = CanStandOn(hit, rimLimit!.Value);
                landedStanding ??= standing;
                if (standing)
                {
                    flags |= CollisionFlags.Below;
                    break;
                }

                flags |= CollisionFlags.Sides;
            }

            var into = Vector3.Dot(remaining, normal);
            if (into < 0f)
            {
                remaining -= normal * into;
            }

            // Never turn back against the requested motion (stops jitter in corners).
            if (Vector3.Dot(remaining, motion) <= 0f)
            {
                break;
            }
        }

        return flags;
    }

    private bool IsWalkable(Vector3 normal) => normal.Y > 1e-3f && normal.Y >= WalkableCosine - 1e-4f;

    /// <summary>Ground under the capsule, or the walkable top of a ledge whose rim is within a step of the feet.</summary>
    private bool CanStandOn(in ControllerSweepHit hit, float rimLimit) =>
        IsWalkable(hit.Normal) || (IsWalkable(hit.SurfaceNormal) && hit.Point.Y <= rimLimit);

    private void RecordHit(in ControllerSweepHit hit, Vector3 moveDirection, float moveLength)
    {
        _hits.Add(new ControllerColliderHit(this, hit.Collider, hit.Point, hit.Normal, moveDirection, moveLength));
        AddContact(hit.Collider);
    }

    private void AddContact(Collider collider)
    {
        if (!_contacts.Contains(collider))
        {
            _contacts.Add(collider);
        }
    }

    /// <summary>Hit handlers now; collision enter and exit with the world's next events. A move made from a hit handler reports no hits of its own.</summary>
    private void ReportContacts(PhysicsWorld world)
    {
        for (var i = 0; i < _contacts.Count; i++)
        {
            var other = _contacts[i];
            if (!_previousContacts.Contains(other))
            {
                var center = Transform.TransformPoint(Center);
                var point = other.ClosestPoint(center);
                var away = center - point;
                var normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
                world.QueueCollision(this, other, Velocity - (other.AttachedRigidbody?.Velocity ?? Vector3.Zero), point, normal, enter: true);
            }
        }

        for (var i = 0; i < _previousContacts.Count; i++)
        {
            var other = _previousContacts[i];
            if (!_contacts.Contains(other))
            {
                world.QueueCollision(this, other, Velocity, other.Transform.Position, Vector3.Zero, enter: false);
            }
        }

        if (_reportingHits || _hits.Count == 0)
        {
            return;
        }

        _reportingHits = true;
        try
        {
            for (var i = 0; i < _hits.Count; i++)
            {
                world.DeliverControllerHit(_hits[i]);
            }
        }
        finally
        {
            _reportingHits = false;
        }
    }
}
