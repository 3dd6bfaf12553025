using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Static geometry merged into a few big meshes with the material colour baked into the vertices:
/// one draw per 65,535 vertices instead of one per object. Rebuilt only when the scene's static set changes.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    private readonly List<Mesh> _meshes = [];
    private readonly List<(Vector3 Min, Vector3 Max)> _bounds = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<ushort> _indices = [];

    public int MeshCount => _meshes.Count;

    public IReadOnlyList<Mesh> Meshes => _meshes;

    /// <summary>World-space boxes (raylib space) of every merged object, for blob shadows to land on.</summary>
    public IReadOnlyList<(Vector3 Min, Vector3 Max)> Bounds => _bounds;

    /// <summary>Adds one object, given its raylib-space row-vector world matrix.</summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 world, Color color)
    {
        if (_positions.Count + geometry.VertexCount > ushort.MaxValue)
        {
            Flush();
        }

        var first = _positions.Count;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < geometry.VertexCount; i++)
        {
            var p = Vector3.Transform(geometry.Positions[i], world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            _positions.Add(p);
            _normals.Add(SafeNormalize(Vector3.TransformNormal(geometry.Normals[i], world)));
            _colors.Add(color);
        }

        // A mirroring scale flips the winding; swap to keep the front faces.
        var flip = world.GetDeterminant() < 0f;
        for (var t = 0; t + 2 < geometry.Indices.Length; t += 3)
        {
            _indices.Add((ushort)(first + geometry.Indices[t]));
            _indices.Add((ushort)(first + geometry.Indices[t + (flip ? 2 : 1)]));
            _indices.Add((ushort)(first + geometry.Indices[t + (flip ? 1 : 2)]));
        }

        if (geometry.VertexCount > 0)
        {
            _bounds.Add((min, max));
        }
    }

    /// <summary>Uploads whatever is pending; call once after the last Add.</summary>
    public void Flush()
    {
        if (_positions.Count == 0)
        {
            return;
        }

        var geometry = new MeshGeometry([.. _positions], [.. _normals], [.. _indices]);
        _meshes.Add(geometry.Upload([.. _colors]));
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    public void Draw(LitShader shader)
    {
        shader.SetColor(Color.White);
        Draw(shader.Material);
    }

    public void Draw(Material material)
    {
        foreach (var mesh in _meshes)
        {
            Rl.DrawMesh(mesh, material, Matrix4x4.Identity);
        }
    }

    public void Clear()
    {
        foreach (var mesh in _meshes)
        {
            Rl.UnloadMesh(mesh);
        }

        _meshes.Clear();
        _bounds.Clear();
    }

    public void Dispose() => Clear();

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector3.UnitY;
    }
}
