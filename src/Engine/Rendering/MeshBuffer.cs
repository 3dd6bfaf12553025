using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles while a primitive is generated. Triangles may be given in either
/// order: each is turned so that it faces the way its vertex normals point, then written in the
/// engine's winding (see <see cref="MeshData"/>), so the generators need not track orientation.
/// </summary>
internal sealed class MeshBuffer(int vertexCapacity, int indexCapacity)
{
    private readonly List<Vector3> _positions = new(vertexCapacity);
    private readonly List<Vector3> _normals = new(vertexCapacity);
    private readonly List<ushort> _indices = new(indexCapacity);

    public int VertexCount => _positions.Count;

    public int Vertex(Vector3 position, Vector3 normal)
    {
        if (_positions.Count >= ushort.MaxValue)
        {
            throw new InvalidOperationException("A primitive mesh may hold at most 65535 vertices.");
        }

        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var normal = _normals[a] + _normals[b] + _normals[c];
        // Engine winding: the cross product of the listed order points inward.
        if (Vector3.Dot(facing, normal) > 0f)
        {
            (b, c) = (c, b);
        }

        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    public MeshData Build() => new([.. _positions], [.. _normals], [.. _indices]);
}
