using System.Numerics;
using FrontlineDelta.Engine.Rendering;
using Raylib_cs;
using PointBounds = FrontlineDelta.Engine.Mathematics.PointBounds;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// A mesh's vertices on the CPU side, in raylib space (Z already mirrored), counter-clockwise
/// front faces. Kept after upload so static objects can be merged into batches.
/// </summary>
internal sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
        (BoundsMin, BoundsMax) = PointBounds.Of(positions);
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public ushort[] Indices { get; }

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public int VertexCount => Positions.Length;

    /// <summary>
    /// Mirrors the engine's geometry into raylib space. The engine lists triangles clockwise seen from
    /// outside; the mirror turns them counter-clockwise, so the index order is kept as it is.
    /// </summary>
    public static MeshGeometry FromEngine(MeshData data)
    {
        var p = new Vector3[data.VertexCount];
        var n = new Vector3[data.VertexCount];
        for (var i = 0; i < p.Length; i++)
        {
            p[i] = RaylibSpace.Point(data.Positions[i]);
            n[i] = RaylibSpace.Direction(data.Normals[i]);
        }

        return new MeshGeometry(p, n, (ushort[])data.Indices.Clone());
    }

    /// <summary>Reads back a mesh that raylib generated (already raylib space, counter-clockwise).</summary>
    public static unsafe MeshGeometry FromRaylib(Mesh mesh)
    {
        var p = new Vector3[mesh.VertexCount];
        var n = new Vector3[mesh.VertexCount];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            p[i] = new Vector3(mesh.Vertices[i * 3], mesh.Vertices[(i * 3) + 1], mesh.Vertices[(i * 3) + 2]);
            n[i] = mesh.Normals is null ? Vector3.UnitY : new Vector3(mesh.Normals[i * 3], mesh.Normals[(i * 3) + 1], mesh.Normals[(i * 3) + 2]);
        }

        ushort[] indices;
        if (mesh.Indices is not null)
        {
            indices = new ushort[mesh.TriangleCount * 3];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = mesh.Indices[i];
            }
        }
        else
        {
            indices = new ushort[mesh.VertexCount];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = (ushort)i;
            }
        }

        return new MeshGeometry(p, n, indices);
    }

    /// <summary>Uploads to the GPU; raylib owns the copied buffers afterwards (free with UnloadMesh).</summary>
    /// <param name="surfaces">Per vertex, the surface detail index the static shader reads from the first texture coordinate.</param>
    public unsafe Mesh Upload(Color[]? colors = null, byte[]? surfaces = null)
    {
        var mesh = new Mesh(VertexCount, Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocIndices();
        for (var i = 0; i < VertexCount; i++)
        {
            mesh.Vertices[i * 3] = Positions[i].X;
            mesh.Vertices[(i * 3) + 1] = Positions[i].Y;
            mesh.Vertices[(i * 3) + 2] = Positions[i].Z;
            mesh.Normals[i * 3] = Normals[i].X;
            mesh.Normals[(i * 3) + 1] = Normals[i].Y;
            mesh.Normals[(i * 3) + 2] = Normals[i].Z;
        }

        for (var i = 0; i < Indices.Length; i++)
        {
            mesh.Indices[i] = Indices[i];
        }

        if (surfaces is not null)
        {
            for (var i = 0; i < VertexCount && i < surfaces.Length; i++)
            {
                mesh.TexCoords[i * 2] = surfaces[i];
            }
        }

        if (colors is not null)
        {
            mesh.AllocColors();
            for (var i = 0; i < VertexCount; i++)
            {
                var c = i < colors.Length ? colors[i] : Color.White;
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[(i * 4) + 1] = c.G;
                mesh.Colors[(i * 4) + 2] = c.B;
                mesh.Colors[(i * 4) + 3] = c.A;
            }
        }

        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }
}
