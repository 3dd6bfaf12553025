using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int PushOutIterations = 4;

    /// <summary>Sweeps a controller's capsule (centre, half segment, radius) and reports the nearest solid collider it meets.</summary>
    internal bool SweepController(CharacterController controller, Vector3 center, float halfSegment, float radius, Vector3 direction, float distance, out ControllerSweepHit hit)
    {
        hit = default;
        var axis = new Vector3(0f, halfSegment, 0f);
        var p0 = center - axis;
        var p1 = center + axis;
        var skin = controller.SkinWidth;
        var startBox = WorldShape.Capsule(p0, p1, radius + skin + 0.01f).Bounds;
        var endBox = WorldShape.Capsule(p0 + (direction * distance), p1 + (direction * distance), radius + skin + 0.01f).Bounds;
        var candidates = GatherCandidates(Aabb.Union(startBox, endBox));
        var best = float.PositiveInfinity;
        for (var i = 0; i < candidates.Count; i++)
        {
            var other = candidates[i];
            if (!Blocks(controller, other)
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

    /// <summary>Moves a controller's capsule out of solid colliders that moved into it (or it was placed in).</summary>
    internal void PushOutController(CharacterController controller, ref Vector3 center, float halfSegment, float radius)
    {
        var axis = new Vector3(0f, halfSegment, 0f);
        var skin = controller.SkinWidth;
        for (var iteration = 0; iteration < PushOutIterations; iteration++)
        {
            var p0 = center - axis;
            var p1 = center + axis;
            var candidates = GatherCandidates(WorldShape.Capsule(p0, p1, radius + skin).Bounds);
            var deepest = 1e-5f;
            var push = Vector3.Zero;
            for (var i = 0; i < candidates.Count; i++)
            {
                var other = candidates[i];
                if (!Blocks(controller, other))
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

            center += push * (deepest + (skin * 0.5f));
        }
    }

    private static bool Blocks(CharacterController controller, Collider other) =>
        other != controller
        && !other.IsTrigger
        && controller.CollisionMask.Contains(other.GameObject.Layer)
        && !other.Transform.IsChildOf(controller.Transform);
}
