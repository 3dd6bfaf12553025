/*
 * Steps rigid bodies on a fixed time step and pushes them out of what they hit. RunFixedSteps
 * turns frame time into whole steps, Simulate runs one step over the body list, and StepBody moves
 * one body in sub-steps, calling ResolveContacts after each. Contact starts and ends are only
 * queued here, so handlers run later, when DispatchEvents drains the queue. Whenever a body's
 * transform changes, its colliders must be synced again, since contact tests read their cached
 * shapes and bounds.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int ContactIterations = 4;
    /// <summary>
    /// Overlap that a push leaves in place. Gaps up to this size also count as touching, so a
    /// resting body does not flicker between enter and exit events.
    /// </summary>
    private const float Slop = 0.002f;
    private const float Friction = 0.6f;
    private double _accumulatedSeconds;

    /// <summary>Runs one fixed step of every rigid body now (the frame loop calls it from pre-update).</summary>
    public void Simulate(float stepSeconds)
    {
        if (!(stepSeconds > 0f) || !float.IsFinite(stepSeconds))
        {
            return;
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            StepBody(_bodies[i], stepSeconds);
        }
    }

    private void RunFixedSteps(float scaledDeltaSeconds, float fixedDeltaSeconds)
    {
        if (!(fixedDeltaSeconds > 0f) || !(scaledDeltaSeconds > 0f))
        {
            return;
        }

        _accumulatedSeconds += scaledDeltaSeconds;
        var steps = 0;
        // The small tolerance lets a step run when rounding leaves the sum a hair short; the clamp
        // below then removes the slightly negative remainder.
        while (_accumulatedSeconds >= fixedDeltaSeconds - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            Simulate(fixedDeltaSeconds);
            _accumulatedSeconds -= fixedDeltaSeconds;
            steps++;
        }

        // From an empty accumulator, a fixed step of 0.02, a frame of 0.5 and a limit of 8
        // simulate 0.16; the 0.34 left is cut to 0.02, so the next frame already owes one step.
        _accumulatedSeconds = Math.Clamp(_accumulatedSeconds, 0d, fixedDeltaSeconds);
    }

    private void StepBody(Rigidbody body, float dt)
    {
        if (!body.IsActiveAndEnabled)
        {
            return;
        }

        var transform = body.Transform;
        // Must come before any contact test, because ResolveContacts fills Contacts and compares
        // it with PreviousContacts to find new touches.
        body.SwapContacts();
        if (body.PendingPosition is { } target)
        {
            body.PendingPosition = null;
            transform.Position = target;
            SyncBodyColliders(body);
            if (!body.IsKinematic)
            {
                var velocity = body.Velocity;
                ResolveContacts(body, ref velocity);
                body.Velocity = velocity;
            }
        }

        if (body.IsKinematic)
        {
            body.PendingForce = Vector3.Zero;
            ReportBodyContacts(body);
            return;
        }

        var v = body.Velocity + ((body.PendingForce + (body.UseGravity ? Gravity : Vector3.Zero)) * dt);
        body.PendingForce = Vector3.Zero;
        // Dividing rather than subtracting means large drag slows the body but cannot reverse it:
        // drag 2 over 0.5 seconds halves the speed.
        v /= 1f + (MathF.Max(body.Drag, 0f) * dt);
        var w = body.AngularVelocity / (1f + (MathF.Max(body.AngularDrag, 0f) * dt));

        // Sub-steps keep a fast body from passing through something thinner than itself.
        var travel = (v * dt).Length();
        var size = SmallestExtent(body);
        // Each sub-step covers at most half the smallest extent until the limit of 8 is reached:
        // travel 0.22 with extent 0.1 gives 0.22 / 0.05 = 4.4, so 5 sub-steps.
        var substeps = Math.Clamp((int)MathF.Ceiling(travel / MathF.Max(size * 0.5f, 0.01f)), 1, 8);
        var h = dt / substeps;
        for (var s = 0; s < substeps; s++)
        {
            transform.Position += v * h;
            if (w.LengthSquared() > 1e-12f)
            {
                var angle = w.Length() * h;
                transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * transform.Rotation);
            }

            SyncBodyColliders(body);
            if (ResolveContacts(body, ref v))
            {
                // Applied per touching sub-step, so three of them leave 0.729 of the spin.
                w *= 0.9f;
            }
        }

        body.Velocity = v;
        body.AngularVelocity = w;
        ReportBodyContacts(body);
    }

    private void SyncBodyColliders(Rigidbody body)
    {
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            UpdateCollider(colliders[i]);
        }
    }

    /// <summary>Pushes the body out of whatever it overlaps, deepest first; returns whether it touched anything.</summary>
    private bool ResolveContacts(Rigidbody body, ref Vector3 velocity)
    {
        var touched = false;
        for (var iteration = 0; iteration < ContactIterations; iteration++)
        {
            var deepest = 0f;
            var normal = Vector3.Zero;
            Collider? deepestOther = null;
            var colliders = body.Colliders;
            for (var i = 0; i < colliders.Count; i++)
            {
                var own = colliders[i];
                if (own.IsTrigger)
                {
                    continue;
                }

                // The returned list is shared and overwritten by the next call, so it is used up
                // before moving on to the next collider. The box grows by Slop so that near
                // touches are found too.
                var candidates = GatherCandidates(own.CachedBounds.Expanded(Slop));
                for (var j = 0; j < candidates.Count; j++)
                {
                    var other = candidates[j];
                    if (other.IsTrigger || other.AttachedRigidbody == body)
                    {
                        continue;
                    }

                    ShapeMath.Contact(own.Shape, other.Shape, out var n, out var depth, out var point);
                    if (depth < -Slop)
                    {
                        continue;
                    }

                    touched = true;
                    // Only the first pass records contacts, before a push in this call has moved
                    // the body; the list check stops repeats across sub-steps and colliders.
                    if (iteration == 0 && !body.Contacts.Contains(other))
                    {
                        body.Contacts.Add(other);
                        if (!body.PreviousContacts.Contains(other))
                        {
                            var otherVelocity = other.AttachedRigidbody?.Velocity ?? Vector3.Zero;
                            QueueCollision(own, other, velocity - otherVelocity, point, n, enter: true);
                        }
                    }

                    if (depth > deepest)
                    {
                        deepest = depth;
                        normal = n;
                        deepestOther = other;
                    }
                }
            }

            if (deepestOther is null || deepest <= Slop)
            {
                break;
            }

            // Two moving bodies each take half of the push.
            var share = deepestOther.AttachedRigidbody is { IsKinematic: false } ? 0.5f : 1f;
            // An overlap of 0.102 with another dynamic body moves this one by 0.05; the next pass
            // then measures 0.052 and again halves what exceeds Slop.
            body.Transform.Position += normal * ((deepest - Slop) * share);
            var relative = velocity - (deepestOther.AttachedRigidbody?.Velocity ?? Vector3.Zero);
            var into = Vector3.Dot(relative, normal);
            if (into < 0f)
            {
                velocity -= normal * (into * share);
                var tangent = relative - (normal * Vector3.Dot(relative, normal));
                var tangentSpeed = tangent.Length();
                if (tangentSpeed > 1e-6f)
                {
                    // Friction takes at most 0.6 of the impact speed: hitting at 5 while sliding
                    // at 4 leaves a slide of 1, while a slide of 2 stops dead.
                    velocity -= tangent * (MathF.Min(tangentSpeed, Friction * -into) / tangentSpeed);
                }
            }

            SyncBodyColliders(body);
        }

        return touched;
    }

    /// <summary>Contacts seen in the previous step but not in this one have ended.</summary>
    private void ReportBodyContacts(Rigidbody body)
    {
        var previous = body.PreviousContacts;
        for (var i = 0; i < previous.Count; i++)
        {
            var other = previous[i];
            if (!body.Contacts.Contains(other) && body.Colliders.Count > 0)
            {
                // Contacts keep only the other collider, so the body's first collider stands in
                // for its side, and the point is just the other's position.
                QueueCollision(body.Colliders[0], other, body.Velocity, other.Transform.Position, Vector3.Zero, enter: false);
            }
        }
    }

    /// <summary>
    /// Half the thickness of the thinnest collider, from which StepBody sizes its sub-steps; 0.5
    /// for a body with no colliders.
    /// </summary>
    private static float SmallestExtent(Rigidbody body)
    {
        var smallest = float.PositiveInfinity;
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            ref readonly var shape = ref colliders[i].Shape;
            var extent = shape.IsBox
                ? MathF.Min(shape.HalfExtents.X, MathF.Min(shape.HalfExtents.Y, shape.HalfExtents.Z))
                : shape.Radius;
            smallest = MathF.Min(smallest, extent);
        }

        return float.IsFinite(smallest) ? smallest : 0.5f;
    }
}
