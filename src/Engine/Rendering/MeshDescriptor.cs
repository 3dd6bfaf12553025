using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Which geometry to generate: a shape, its size in metres and the number of segments around round shapes.
/// Equal descriptors give equal geometry, so the backend uploads each one once.
/// Size reads per shape: box X×Y×Z; sphere diameter X; cylinder and cone diameter X, height Y;
/// capsule diameter X, total height Y (never less than the diameter); plane X×Z.
/// </summary>
public readonly record struct MeshDescriptor(MeshShape Shape, Vector3 Size, int Segments = MeshDescriptor.DefaultSegments)
{
    public const int DefaultSegments = 16;
    public const int MinSegments = 3;
    public const int MaxSegments = 128;

    public static MeshDescriptor Unit(MeshShape shape, int segments = DefaultSegments) => new(shape, Vector3.One, segments);

    /// <summary>Segments clamped to the supported range, so a bad value never builds an empty or huge mesh.</summary>
    public int ClampedSegments => Math.Clamp(Segments, MinSegments, MaxSegments);

    /// <summary>
    /// Splits this descriptor into shared geometry and the scale that turns it into this size, so that
    /// boxes of every size share one mesh (and can be instanced). Capsules keep their proportions in the
    /// geometry, since stretching would squash their round ends; only their diameter becomes a scale.
    /// </summary>
    public MeshDescriptor Normalize(out Vector3 scale)
    {
        var size = Vector3.Abs(Size);
        if (Shape == MeshShape.Capsule)
        {
            var diameter = MathF.Max(size.X, 1e-4f);
            scale = new Vector3(diameter);
            var height = MathF.Round(MathF.Max(size.Y / diameter, 1f), 3);
            return new MeshDescriptor(MeshShape.Capsule, new Vector3(1f, height, 1f), ClampedSegments);
        }

        scale = Shape switch
        {
            MeshShape.Sphere => new Vector3(size.X),
            MeshShape.Cylinder or MeshShape.Cone => new Vector3(size.X, size.Y, size.X),
            MeshShape.Plane => new Vector3(size.X, 1f, size.Z),
            _ => size,
        };
        return new MeshDescriptor(Shape, Vector3.One, Shape is MeshShape.Box or MeshShape.Plane ? DefaultSegments : ClampedSegments);
    }
}
