using System.Numerics;
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Triangle geometry in engine space (+X right, +Y up, +Z forward), generated once and uploaded by the backend.
/// <para>
/// Winding: the engine's axes are left-handed, so triangles are listed clockwise seen from outside here
/// (cross(b - a, c - a) points inward). Once the backend mirrors Z into raylib's right-handed space
/// (<see cref="RenderCoordinates"/>), every triangle is counter-clockwise seen from outside, which is
/// OpenGL's front face. Indices are 16-bit, as raylib's meshes want them.
/// </para>
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        if (positions.Length != normals.Length)
        {
            throw new ArgumentException("Every position needs a normal.", nameof(normals));
        }

        Positions = positions;
        Normals = normals;
        Indices = indices;
        (BoundsMin, BoundsMax) = PointBounds.Of(positions);
        var radius = 0f;
        foreach (var p in positions)
        {
            radius = MathF.Max(radius, p.Length());
        }

        BoundingRadius = radius;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    /// <summary>Radius of a sphere about the local origin that holds every vertex; used for view culling.</summary>
    public float BoundingRadius { get; }
}
