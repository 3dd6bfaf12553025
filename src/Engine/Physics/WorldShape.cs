using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// A collider's shape in world space, recomputed only when its transform moves. Spheres are
/// capsules whose segment has zero length, so every pair test has just three cases.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    /// <summary>Box only: world unit axes and half sizes along them.</summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;

    /// <summary>Capsule only: the segment's ends and the radius around it.</summary>
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;

    public readonly bool IsBox => Kind == ShapeKind.Box;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        HalfExtents = Vector3.Abs(halfExtents),
    };

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (p0 + p1) * 0.5f,
        P0 = p0,
        P1 = p1,
        Radius = MathF.Max(radius, 0f),
    };

    public readonly Aabb Bounds
    {
        get
        {
            if (Kind == ShapeKind.Capsule)
            {
                var r = new Vector3(Radius);
                return new Aabb(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
            }

            var extents = (Vector3.Abs(AxisX) * HalfExtents.X) + (Vector3.Abs(AxisY) * HalfExtents.Y) + (Vector3.Abs(AxisZ) * HalfExtents.Z);
            return Aabb.FromCenterExtents(Center, extents);
        }
    }

    /// <summary>The radius that rounds the core: a capsule's radius, zero for a box.</summary>
    public readonly float Rounding => Kind == ShapeKind.Capsule ? Radius : 0f;

    public readonly Vector3 ToLocal(Vector3 worldPoint)
    {
        var d = worldPoint - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToLocalDirection(Vector3 worldDirection) =>
        new(Vector3.Dot(worldDirection, AxisX), Vector3.Dot(worldDirection, AxisY), Vector3.Dot(worldDirection, AxisZ));

    public readonly Vector3 ToWorld(Vector3 localPoint) => Center + ToWorldDirection(localPoint);

    public readonly Vector3 ToWorldDirection(Vector3 localDirection) =>
        (AxisX * localDirection.X) + (AxisY * localDirection.Y) + (AxisZ * localDirection.Z);

    public readonly Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };
}
