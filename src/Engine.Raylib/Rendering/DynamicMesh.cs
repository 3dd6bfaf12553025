using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// A mesh whose vertices are rewritten every frame straight into raylib's buffers and uploaded in
/// three calls. Per-vertex immediate-mode calls cost a native call each (milliseconds for a few
/// hundred shadows); this costs one upload and one draw.
/// </summary>
internal sealed unsafe class DynamicMesh : IDisposable
{
    private Mesh _mesh;
    private int _vertices;
    private int _triangles;

    /// <param name="indices">Fixed triangle list for the whole capacity; the draw uses only its first triangles.</param>
    public DynamicMesh(int vertexCapacity, ReadOnlySpan<ushort> indices)
    {
        VertexCapacity = vertexCapacity;
        _mesh = new Mesh(vertexCapacity, indices.Length / 3);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        for (var i = 0; i < indices.Length; i++)
        {
            _mesh.Indices[i] = indices[i];
        }

        for (var i = 0; i < vertexCapacity; i++)
        {
            _mesh.Normals[(i * 3) + 1] = 1f;
        }

        Rl.UploadMesh(ref _mesh, true);
    }

    public int VertexCapacity { get; }

    public int VertexCount => _vertices;

    public void Begin()
    {
        _vertices = 0;
        _triangles = 0;
    }

    public bool HasRoom(int vertices) => _vertices + vertices <= VertexCapacity;

    public void Vertex(Vector3 position, Vector2 uv, Color color)
    {
        var i = _vertices++;
        _mesh.Vertices[i * 3] = position.X;
        _mesh.Vertices[(i * 3) + 1] = position.Y;
        _mesh.Vertices[(i * 3) + 2] = position.Z;
        _mesh.TexCoords[i * 2] = uv.X;
        _mesh.TexCoords[(i * 2) + 1] = uv.Y;
        _mesh.Colors[i * 4] = color.R;
        _mesh.Colors[(i * 4) + 1] = color.G;
        _mesh.Colors[(i * 4) + 2] = color.B;
        _mesh.Colors[(i * 4) + 3] = color.A;
    }

    /// <summary>Counts triangles written through the fixed index list.</summary>
    public void AddTriangles(int count) => _triangles += count;

    /// <summary>Uploads what was written and draws it with the material; nothing when empty.</summary>
    public void Draw(Material material)
    {
        if (_triangles == 0)
        {
            return;
        }

        // Buffer slots follow raylib's default attribute locations: 0 position, 1 texcoord, 3 colour.
        Rl.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, _vertices * 3 * sizeof(float), 0);
        Rl.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, _vertices * 2 * sizeof(float), 0);
        Rl.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, _vertices * 4, 0);
        var full = _mesh.TriangleCount;
        _mesh.TriangleCount = _triangles;
        Rl.DrawMesh(_mesh, material, Matrix4x4.Identity);
        _mesh.TriangleCount = full;
    }

    public void Dispose() => Rl.UnloadMesh(_mesh);
}
