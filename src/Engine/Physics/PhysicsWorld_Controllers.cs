/*
 * Works out where an upright character capsule can go among the solid colliders around it.
 * GatherBlockers fills one shared list at the start of a move, and SweepController and
 * PushOutController read it, so it must be called first and with enough reach for the whole move.
 * Neither moves the controller itself: one reports the nearest hit, the other adjusts the centre
 * passed by reference.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int PushOutIterations = 4;
    private readonly List<Collider> _blockers = [];

    /// <summary>
    /// Gathers, once per move, the solid colliders a controller could meet within
    /// <paramref name="reach"/> of its capsule; the sweeps and the push-out of that move test only these.
    /// </summary>
    internal void GatherBlockers(CharacterController controller, Vector3 center, float halfSegment, float radius, float reach)
    {
        var axis = new Vector3(0f, halfSegment, 0f);
        var candidates = GatherCandidates(WorldShape.Capsule(center - axis, center + axis, radius + reach).Bounds);
        _blockers.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            if (Blocks(controller, candidates[i]))
            {
                // Copied, because the candidate list is overwritten by the next GatherCandidates
                // call, while the blockers must last the whole move.
                _blockers.Add(candidates[i]);
            }
        }
    }

    /// <summary>Sweeps a controller's capsule (centre, half segment, radius) against the gathered blockers and reports the nearest it meets.</summary>
    internal bool SweepController(CharacterController controller, Vector3 center, float halfSegment, float radius, Vector3 direction, float distance, out ControllerSweepHit hit)
    {
        hit = default;
        var axis = new Vector3(0f, halfSegment, 0f);
        var p0 = center - axis;
        var p1 = center + axis;
        var skin = controller.SkinWidth;
        // One box around the start and end capsules rejects far blockers before the costlier
        // sweep.
        var swept = Aabb.Union(
            WorldShape.Capsule(p0, p1, radius + skin + 0.01f).Bounds,
            WorldShape.Capsule(p0 + (direction * distance), p1 + (direction * distance), radius + skin + 0.01f).Bounds);
        var best = float.PositiveInfinity;
        for (var i = 0; i < _blockers.Count; i++)
        {
            var other = _blockers[i];
            if (!swept.Intersects(other.CachedBounds)
                || !ShapeMath.SweepCapsule(p0, p1, radius, direction, distance, other.Shape, skin, out var travelled, out var normal, out var point)
                || travelled >= best)
            {
                continue;
            }

            best = travelled;
            hit = new ControllerSweepHit(other, travelled, point, normal, ShapeMath.SurfaceNormal(other.Shape, point, normal));
        }

        return hit.Collider is not null;
    }

    /// <summary>Moves a controller's capsule out of gathered blockers that moved into it (or it was placed in).</summary>
    internal void PushOutController(CharacterController controller, ref Vector3 center, float halfSegment, float radius)
    {
        var axis = new Vector3(0f, halfSegment, 0f);
        var skin = controller.SkinWidth;
        for (var iteration = 0; iteration < PushOutIterations; iteration++)
        {
            var p0 = center - axis;
            var p1 = center + axis;
            var bounds = WorldShape.Capsule(p0, p1, radius + skin).Bounds;
            // Overlaps up to this size are ignored; push then stays zero, which ends the loop.
            var deepest = 1e-5f;
            var push = Vector3.Zero;
            for (var i = 0; i < _blockers.Count; i++)
            {
                var other = _blockers[i];
                if (!bounds.Intersects(other.CachedBounds))
                {
                    continue;
                }

                ShapeMath.SegmentContact(p0, p1, radius, other.Shape, out var normal, out var depth, out _);
                if (depth > deepest)
                {
                    deepest = depth;
                    push = normal;
                }
            }

            if (push == Vector3.Zero)
            {
                return;
            }

            // Goes half a skin beyond contact: with skin 0.08 and overlap 0.05 the centre moves
            // 0.09 and a gap of 0.04 remains. The next pass measures again from there, as the push
            // may have run into another blocker.
            center += push * (deepest + (skin * 0.5f));
        }
    }

    /// <summary>
    /// Colliders below the controller in the hierarchy travel with it, so they must not stop its
    /// moves. Only the controller's own mask is consulted, not anything on the other collider.
    /// </summary>
    private static bool Blocks(CharacterController controller, Collider other) =>
        other != controller
        && !other.IsTrigger
        && controller.CollisionMask.Contains(other.GameObject.Layer)
        && !other.Transform.IsChildOf(controller.Transform);
}
