using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

internal static partial class ShapeMath
{
    /// <summary>
    /// How deep <paramref name="a"/> sits in <paramref name="b"/>: <paramref name="normal"/> is the
    /// direction that moves a out of b, <paramref name="depth"/> is positive when they overlap and the
    /// negative gap when they do not, <paramref name="point"/> lies on b near the contact.
    /// Box pairs report a depth only when they overlap (a large negative value otherwise).
    /// </summary>
    public static void Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (!a.IsBox)
        {
            SegmentContact(a.P0, a.P1, a.Radius, b, out normal, out depth, out point);
            return;
        }

        if (!b.IsBox)
        {
            SegmentContact(b.P0, b.P1, b.Radius, a, out var n, out depth, out var onA);
            normal = -n;
            point = onA - (n * depth);
            return;
        }

        BoxBoxContact(a, b, out normal, out depth, out point);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        Contact(a, b, out _, out var depth, out _);
        return depth > 0f;
    }

    /// <summary>Contact of a rounded segment against any shape.</summary>
    public static void SegmentContact(Vector3 p0, Vector3 p1, float radius, in WorldShape other, out Vector3 normal, out float depth, out Vector3 point)
    {
        var rounding = radius + other.Rounding;
        var distanceSquared = CoreDistanceSquared(p0, p1, other, out var onSegment, out var onOther);
        if (distanceSquared > 1e-10f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            normal = (onSegment - onOther) / distance;
            depth = rounding - distance;
            point = onOther + (normal * other.Rounding);
            return;
        }

        if (other.IsBox)
        {
            SegmentInsideBox(p0, p1, other, out normal, out depth);
            depth += radius;
            point = onSegment;
            return;
        }

        // Cores cross: push sideways from the other segment, or up if the segments are parallel.
        var across = Vector3.Cross(p1 - p0, other.P1 - other.P0);
        normal = across.LengthSquared() > Epsilon ? Vector3.Normalize(across) : Vector3.UnitY;
        depth = rounding;
        point = onOther;
    }

    /// <summary>Segment whose core is inside a box: the box face that frees the whole segment soonest.</summary>
    private static void SegmentInsideBox(Vector3 p0, Vector3 p1, in WorldShape box, out Vector3 normal, out float depth)
    {
        var l0 = box.ToLocal(p0);
        var l1 = box.ToLocal(p1);
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var h = box.HalfExtents[i];
            var up = h - MathF.Min(l0[i], l1[i]);
            var down = h + MathF.Max(l0[i], l1[i]);
            if (up < depth)
            {
                depth = up;
                normal = box.Axis(i);
            }

            if (down < depth)
            {
                depth = down;
                normal = -box.Axis(i);
            }
        }
    }

    /// <summary>Separating-axis test of two oriented boxes; the axis of least overlap gives the push out.</summary>
    private static void BoxBoxContact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        var between = a.Center - b.Center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        point = b.Center;

        // Face axes first, and an edge axis only if clearly better, so resting faces stay face contacts.
        for (var i = 0; i < 6; i++)
        {
            var axis = i < 3 ? a.Axis(i) : b.Axis(i - 3);
            if (!TryAxis(a, b, axis, between, 1f, ref depth, ref normal))
            {
                depth = -1e9f;
                return;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-6f)
                {
                    continue;
                }

                if (!TryAxis(a, b, axis / MathF.Sqrt(lengthSquared), between, 0.95f, ref depth, ref normal))
                {
                    depth = -1e9f;
                    return;
                }
            }
        }

        // The corner of a pushed furthest into b.
        var support = a.Center
            - (a.AxisX * (a.HalfExtents.X * MathF.Sign(Vector3.Dot(a.AxisX, normal))))
            - (a.AxisY * (a.HalfExtents.Y * MathF.Sign(Vector3.Dot(a.AxisY, normal))))
            - (a.AxisZ * (a.HalfExtents.Z * MathF.Sign(Vector3.Dot(a.AxisZ, normal))));
        point = support + (normal * (depth * 0.5f));
    }

    private static bool TryAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 between, float preference, ref float depth, ref Vector3 normal)
    {
        var distance = Vector3.Dot(between, axis);
        var overlap = Project(a, axis) + Project(b, axis) - MathF.Abs(distance);
        if (overlap < 0f)
        {
            return false;
        }

        if (overlap < depth * preference)
        {
            depth = overlap;
            normal = distance >= 0f ? axis : -axis;
        }

        return true;
    }

    private static float Project(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)))
        + (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)))
        + (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));
}
