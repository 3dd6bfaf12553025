using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>Exact geometry of points, segments and oriented boxes that queries, sweeps and contacts share.</summary>
internal static partial class ShapeMath
{
    private const float Epsilon = 1e-12f;

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2; returns the squared distance.</summary>
    public static float ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
        return Vector3.DistanceSquared(c1, c2);
    }

    public static Vector3 ClampToBox(Vector3 local, Vector3 half) => Vector3.Clamp(local, -half, half);

    public static Vector3 ClosestOnBox(Vector3 point, in WorldShape box) =>
        box.ToWorld(ClampToBox(box.ToLocal(point), box.HalfExtents));

    /// <summary>
    /// Closest points between a segment and a box; returns the squared distance (0 when the
    /// segment enters the box). Along the segment the squared distance is a quadratic between the
    /// points where the segment crosses a face plane, so each such piece is minimised exactly.
    /// </summary>
    public static float ClosestSegmentBox(Vector3 p0, Vector3 p1, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        var l0 = box.ToLocal(p0);
        var d = box.ToLocal(p1) - l0;
        var half = box.HalfExtents;
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < Epsilon)
            {
                continue;
            }

            AddCut(cuts, ref count, (-half[i] - l0[i]) / d[i]);
            AddCut(cuts, ref count, (half[i] - l0[i]) / d[i]);
        }

        cuts[count++] = 1f;
        cuts[..count].Sort();

        var bestT = 0f;
        var best = float.PositiveInfinity;
        for (var k = 0; k + 1 < count; k++)
        {
            var a = cuts[k];
            var b = cuts[k + 1];

            // Which faces clamp the middle of this piece fixes the quadratic to minimise.
            var middle = l0 + (d * ((a + b) * 0.5f));
            var numerator = 0f;
            var denominator = 0f;
            for (var i = 0; i < 3; i++)
            {
                var limit = middle[i] > half[i] ? half[i] : middle[i] < -half[i] ? -half[i] : float.NaN;
                if (!float.IsNaN(limit))
                {
                    numerator += (limit - l0[i]) * d[i];
                    denominator += d[i] * d[i];
                }
            }

            var t = denominator > Epsilon ? Math.Clamp(numerator / denominator, a, b) : a;
            var gap = BoxGap(l0 + (d * t), half);
            if (gap < best)
            {
                best = gap;
                bestT = t;
            }
        }

        var local = l0 + (d * bestT);
        onSegment = Vector3.Lerp(p0, p1, bestT);
        onBox = box.ToWorld(ClampToBox(local, half));
        return best;
    }

    private static void AddCut(Span<float> cuts, ref int count, float t)
    {
        if (t > 0f && t < 1f)
        {
            cuts[count++] = t;
        }
    }

    /// <summary>Closest point of a shape's surface or inside to <paramref name="point"/> (the point itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.IsBox)
        {
            return ClosestOnBox(point, shape);
        }

        var onSegment = ClosestOnSegment(point, shape.P0, shape.P1);
        var offset = point - onSegment;
        var distance = offset.Length();
        return distance <= shape.Radius ? point : onSegment + (offset * (shape.Radius / distance));
    }

    /// <summary>Distance from a point to a shape; zero inside.</summary>
    public static float DistanceToPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.IsBox)
        {
            var local = shape.ToLocal(point);
            return Vector3.Distance(local, ClampToBox(local, shape.HalfExtents));
        }

        return MathF.Max(Vector3.Distance(point, ClosestOnSegment(point, shape.P0, shape.P1)) - shape.Radius, 0f);
    }

    /// <summary>Squared distance between the cores of a segment and a shape (its segment or box), with the closest points.</summary>
    public static float CoreDistanceSquared(Vector3 p0, Vector3 p1, in WorldShape other, out Vector3 onSegment, out Vector3 onOther) =>
        other.IsBox
            ? ClosestSegmentBox(p0, p1, other, out onSegment, out onOther)
            : ClosestSegmentSegment(p0, p1, other.P0, other.P1, out onSegment, out onOther);

    private static float BoxGap(Vector3 local, Vector3 half) => Vector3.DistanceSquared(local, ClampToBox(local, half));
}
