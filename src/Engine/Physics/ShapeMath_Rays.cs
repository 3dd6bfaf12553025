using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

internal static partial class ShapeMath
{
    /// <summary>
    /// Ray against a shape; <paramref name="direction"/> is unit length. A ray that starts inside
    /// the shape does not hit it, as in the usual engine convention.
    /// </summary>
    public static bool Ray(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (shape.IsBox)
        {
            var local = shape.ToLocal(origin);
            if (IsInsideBox(local, shape.HalfExtents))
            {
                distance = 0f;
                normal = default;
                return false;
            }

            if (RayBoxLocal(local, shape.ToLocalDirection(direction), shape.HalfExtents, maxDistance, out distance, out var axis, out var sign))
            {
                normal = shape.Axis(axis) * sign;
                return true;
            }

            normal = default;
            return false;
        }

        // Start the ray where the capsule could first be reached, so far rays keep their precision.
        var skip = MathF.Max(Vector3.Dot(shape.Center - origin, direction) - (Vector3.Distance(shape.P0, shape.Center) + shape.Radius), 0f);
        if (skip > 0f)
        {
            var hit = RayCapsule(origin + (direction * skip), direction, shape.P0, shape.P1, shape.Radius, maxDistance - skip, out distance, out normal);
            distance += skip;
            return hit;
        }

        return RayCapsule(origin, direction, shape.P0, shape.P1, shape.Radius, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// Sphere of <paramref name="radius"/> swept along a ray against a shape: a ray against the
    /// shape grown by the radius. A sphere that starts overlapping the shape does not hit it.
    /// <paramref name="normal"/> is the surface normal at the contact.
    /// </summary>
    public static bool SphereCast(in WorldShape shape, Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (DistanceToPoint(shape, origin) < radius)
        {
            distance = 0f;
            normal = default;
            return false;
        }

        if (!shape.IsBox)
        {
            return RayCapsule(origin, direction, shape.P0, shape.P1, shape.Radius + radius, maxDistance, out distance, out normal);
        }

        return RayRoundedBox(shape, origin, direction, radius, maxDistance, out distance, out normal);
    }

    public static bool IsInsideBox(Vector3 local, Vector3 half) =>
        MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;

    /// <summary>Slab test in box space; reports the axis and side of the face entered.</summary>
    private static bool RayBoxLocal(Vector3 origin, Vector3 direction, Vector3 half, float maxDistance, out float distance, out int axis, out float sign)
    {
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        axis = -1;
        sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            var h = half[i];
            if (MathF.Abs(d) < Epsilon)
            {
                if (MathF.Abs(o) > h)
                {
                    distance = 0f;
                    return false;
                }

                continue;
            }

            var inverse = 1f / d;
            var t1 = (-h - o) * inverse;
            var t2 = (h - o) * inverse;
            var faceSign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                faceSign = 1f;
            }

            if (t1 > enter)
            {
                enter = t1;
                axis = i;
                sign = faceSign;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                distance = 0f;
                return false;
            }
        }

        distance = enter;
        return axis >= 0 && enter >= 0f && enter <= maxDistance;
    }

    private static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - (radius * radius);
        distance = 0f;
        if (c > 0f && b > 0f)
        {
            return false;
        }

        // Measured from the closest approach rather than as b² - c, which cancels badly for far rays.
        var discriminant = (radius * radius) - (m - (direction * b)).LengthSquared();
        if (discriminant < 0f)
        {
            return false;
        }

        distance = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        return true;
    }

    /// <summary>Ray against the set of points within <paramref name="radius"/> of segment p0-p1; a start inside misses.</summary>
    private static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 p0, Vector3 p1, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(origin, p0, p1)) < radius * radius)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        var axis = p1 - p0;
        var axisSquared = axis.LengthSquared();
        if (axisSquared > Epsilon)
        {
            var oa = origin - p0;
            var axisDotDir = Vector3.Dot(axis, direction);
            var axisDotOa = Vector3.Dot(axis, oa);
            var a = axisSquared - (axisDotDir * axisDotDir);
            var b = (axisSquared * Vector3.Dot(direction, oa)) - (axisDotOa * axisDotDir);
            var c = (axisSquared * oa.LengthSquared()) - (axisDotOa * axisDotOa) - (radius * radius * axisSquared);
            var h = (b * b) - (a * c);
            if (a > Epsilon && h >= 0f)
            {
                var t = (-b - MathF.Sqrt(h)) / a;
                var y = axisDotOa + (t * axisDotDir);
                if (t >= 0f && y > 0f && y < axisSquared)
                {
                    best = t;
                    var point = origin + (direction * t);
                    normal = Vector3.Normalize(point - (p0 + (axis * (y / axisSquared))));
                }
            }
        }

        if (RaySphere(origin, direction, p0, radius, out var t0) && t0 < best)
        {
            best = t0;
            normal = Vector3.Normalize(origin + (direction * t0) - p0);
        }

        if (axisSquared > Epsilon && RaySphere(origin, direction, p1, radius, out var t1) && t1 < best)
        {
            best = t1;
            normal = Vector3.Normalize(origin + (direction * t1) - p1);
        }

        distance = best;
        return best <= maxDistance;
    }

    /// <summary>
    /// Ray against a box grown by <paramref name="radius"/> with rounded edges: the union of the box
    /// stretched along each axis and a capsule around each of its twelve edges.
    /// </summary>
    private static bool RayRoundedBox(in WorldShape box, Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        var local = box.ToLocal(origin);
        var localDirection = box.ToLocalDirection(direction);
        var half = box.HalfExtents;
        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var grown = half;
            grown[i] += radius;
            if (RayBoxLocal(local, localDirection, grown, maxDistance, out var t, out var axis, out var sign) && t < best)
            {
                best = t;
                var n = Vector3.Zero;
                n[axis] = sign;
                bestNormal = n;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var j = (i + 1) % 3;
            var k = (i + 2) % 3;
            for (var corner = 0; corner < 4; corner++)
            {
                var a = Vector3.Zero;
                a[j] = (corner & 1) == 0 ? -half[j] : half[j];
                a[k] = (corner & 2) == 0 ? -half[k] : half[k];
                var b = a;
                a[i] = -half[i];
                b[i] = half[i];
                if (RayCapsule(local, localDirection, a, b, radius, maxDistance, out var t, out var n) && t < best)
                {
                    best = t;
                    bestNormal = n;
                }
            }
        }

        distance = best;
        normal = box.ToWorldDirection(bestNormal);
        return best <= maxDistance;
    }
}
