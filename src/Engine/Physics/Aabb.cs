using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>An axis-aligned box in world space; what the broad phase stores and what <see cref="Collider.Bounds"/> reports.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Aabb FromCenterExtents(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public Aabb Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    public bool Contains(in Aabb other) =>
        other.Min.X >= Min.X && other.Min.Y >= Min.Y && other.Min.Z >= Min.Z
        && other.Max.X <= Max.X && other.Max.Y <= Max.Y && other.Max.Z <= Max.Z;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z
        && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    public bool Intersects(in Aabb other) =>
        other.Min.X <= Max.X && other.Max.X >= Min.X
        && other.Min.Y <= Max.Y && other.Max.Y >= Min.Y
        && other.Min.Z <= Max.Z && other.Max.Z >= Min.Z;

    /// <summary>Half the surface area; the cost the broad phase minimises when it picks where a box goes.</summary>
    internal float Perimeter
    {
        get
        {
            var d = Max - Min;
            return (d.X * d.Y) + (d.Y * d.Z) + (d.Z * d.X);
        }
    }

    /// <summary>
    /// Slab test of a ray against this box grown by <paramref name="inflate"/>. The inverse
    /// direction must be finite (see <see cref="SafeInverse"/>) so no slab yields NaN.
    /// </summary>
    internal bool RayHits(Vector3 origin, Vector3 inverseDirection, float maxDistance, float inflate)
    {
        var grow = new Vector3(inflate);
        var t1 = (Min - grow - origin) * inverseDirection;
        var t2 = (Max + grow - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = Larger(Larger(near.X, near.Y), Larger(near.Z, 0f));
        var exit = Smaller(Smaller(far.X, far.Y), Smaller(far.Z, maxDistance));
        return enter <= exit;
    }

    /// <summary>1 / direction with zero components replaced by a huge finite value of either sign.</summary>
    internal static Vector3 SafeInverse(Vector3 direction) => new(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));

    private static float Inverse(float value) => MathF.Abs(value) > 1e-30f ? 1f / value : 1e30f;

    private static float Larger(float a, float b) => a > b ? a : b;

    private static float Smaller(float a, float b) => a < b ? a : b;
}
