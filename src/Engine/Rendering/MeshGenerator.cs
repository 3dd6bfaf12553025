using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Builds the primitive meshes in engine space, centred on the origin. Unit sizes: box 1×1×1,
/// sphere diameter 1, cylinder and cone diameter 1 and height 1 along +Y (cone apex at +0.5),
/// capsule diameter 1 with the given total height, plane 1×1 at y = 0 facing +Y.
/// </summary>
public static partial class MeshGenerator
{
    public static MeshData Create(MeshDescriptor descriptor)
    {
        var size = Vector3.Abs(descriptor.Size);
        var segments = descriptor.ClampedSegments;
        return descriptor.Shape switch
        {
            MeshShape.Box => Box(size),
            MeshShape.Plane => Plane(size.X, size.Z),
            MeshShape.Sphere => Sphere(size.X, segments),
            MeshShape.Cylinder => Cylinder(size.X, size.Y, segments),
            MeshShape.Cone => Cone(size.X, size.Y, segments),
            MeshShape.Capsule => Capsule(size.X, size.Y, segments),
            _ => throw new ArgumentOutOfRangeException(nameof(descriptor), descriptor.Shape, "Unknown mesh shape."),
        };
    }

    public static MeshData Box(Vector3 size)
    {
        var b = new MeshBuffer(24, 36);
        var half = size * 0.5f;
        // Each face: outward normal n and in-plane axes u, v with cross(u, v) = n.
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, half);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, half);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, half);
        return b.Build();
    }

    public static MeshData Plane(float width, float depth)
    {
        var b = new MeshBuffer(4, 6);
        var half = new Vector3(width * 0.5f, 0f, depth * 0.5f);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, half, onOrigin: true);
        return b.Build();
    }

    private static void Face(MeshBuffer b, Vector3 n, Vector3 u, Vector3 v, Vector3 half, bool onOrigin = false)
    {
        var centre = onOrigin ? Vector3.Zero : n * half;
        var du = u * half;
        var dv = v * half;
        var i0 = b.Vertex(centre - du - dv, n);
        var i1 = b.Vertex(centre + du - dv, n);
        var i2 = b.Vertex(centre + du + dv, n);
        var i3 = b.Vertex(centre - du + dv, n);
        b.Triangle(i0, i1, i2);
        b.Triangle(i0, i2, i3);
    }
}
