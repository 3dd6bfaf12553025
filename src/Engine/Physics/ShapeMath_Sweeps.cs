using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

internal static partial class ShapeMath
{
    private const float SweepTolerance = 1e-4f;

    /// <summary>
    /// How far a capsule (segment p0-p1, <paramref name="radius"/>) can travel along the unit
    /// <paramref name="direction"/> before it comes within <paramref name="contactOffset"/> of
    /// <paramref name="other"/>. The gap between convex shapes under translation is convex in the
    /// distance travelled, so Newton steps from the start never overshoot the first contact.
    /// A capsule already touching and not moving closer does not hit.
    /// </summary>
    public static bool SweepCapsule(Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, in WorldShape other, float contactOffset, out float distance, out Vector3 normal, out Vector3 point)
    {
        var travelled = 0f;
        var rounding = radius + other.Rounding;
        normal = default;
        point = default;
        for (var i = 0; i < 24; i++)
        {
            var offset = direction * travelled;
            var coreSquared = CoreDistanceSquared(p0 + offset, p1 + offset, other, out var onSegment, out var onOther);
            if (coreSquared < 1e-10f)
            {
                // The cores meet: a deep overlap that only the push-out can mend; block motion into it.
                SegmentContact(p0 + offset, p1 + offset, radius, other, out normal, out _, out point);
                distance = travelled;
                return i > 0 || Vector3.Dot(direction, normal) < 0f;
            }

            var core = MathF.Sqrt(coreSquared);
            normal = (onSegment - onOther) / core;
            point = onOther + (normal * other.Rounding);
            var gap = core - rounding - contactOffset;
            var closing = -Vector3.Dot(direction, normal);
            if (gap <= SweepTolerance)
            {
                distance = travelled;
                return i > 0 || closing > 1e-5f;
            }

            if (closing <= 1e-6f)
            {
                distance = 0f;
                return false;
            }

            travelled += gap / closing;
            if (travelled > maxDistance)
            {
                distance = 0f;
                return false;
            }
        }

        distance = travelled;
        return true;
    }

    /// <summary>
    /// The normal of the surface under a contact, for deciding whether it can be walked on: on a
    /// box edge or corner, the most upward of the faces that meet there, so a ledge's rim counts
    /// as its top. Round shapes have no faces; their contact normal is the surface normal.
    /// </summary>
    public static Vector3 SurfaceNormal(in WorldShape shape, Vector3 point, Vector3 contactNormal)
    {
        if (!shape.IsBox)
        {
            return contactNormal;
        }

        var local = shape.ToLocal(point);
        var best = contactNormal;
        var bestUp = float.NegativeInfinity;
        for (var i = 0; i < 3; i++)
        {
            var h = shape.HalfExtents[i];
            var tolerance = MathF.Max(1e-3f, h * 1e-3f);
            for (var side = -1; side <= 1; side += 2)
            {
                if (MathF.Abs(local[i] - (side * h)) <= tolerance)
                {
                    var face = shape.Axis(i) * side;
                    if (face.Y > bestUp)
                    {
                        bestUp = face.Y;
                        best = face;
                    }
                }
            }
        }

        return best;
    }
}
