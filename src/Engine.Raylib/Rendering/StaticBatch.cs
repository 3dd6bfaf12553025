using System.Numerics;
using Raylib_cs;
using GroundIndex = FrontlineDelta.Engine.Rendering.GroundIndex;
using SurfaceDetail = FrontlineDelta.Engine.Rendering.SurfaceDetail;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Static geometry merged into a few big meshes with the material colour baked into the vertices:
/// one draw per ground cell (and per 65,535 vertices) instead of one per object. Cells let a frame skip
/// what is behind the camera and light each cell only with the point lights that reach it: a muzzle
/// flash lit every pixel of a level when the whole level was one mesh. Rebuilt only when the scene's
/// static set changes.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>The side of a cell in metres: a few cells are in view, and a flash reaches one to four of them.</summary>
    public const float CellSize = 16f;

    /// <summary>Metres to which small props (under <see cref="SmallPropSize"/> across) are drawn at a level-of-detail bias of 1.</summary>
    public const float SmallPropMetres = 35f;

    /// <summary>Metres to which foliage is drawn at a level-of-detail bias of 1.</summary>
    public const float FoliageMetres = 70f;

    /// <summary>Metres to which surfaces show their texture detail at a level-of-detail bias of 1.</summary>
    public const float SurfaceMetres = 50f;

    /// <summary>Objects no larger than this across are scenery detail: crates, trim, stones, bushes.</summary>
    public const float SmallPropSize = 1.2f;

    private readonly Dictionary<(int X, int Z, float Detail), ChunkBuilder> _building = [];
    private readonly List<StaticChunk> _chunks = [];
    private readonly List<(Vector3 Min, Vector3 Max)> _bounds = [];
    private readonly GroundIndex _ground = new();
    private bool _groundStale = true;
    private readonly List<Vector3> _transformed = [];
    private float[] _order = [];
    private int[] _drawOrder = [];

    public int MeshCount => _chunks.Count;

    public IReadOnlyList<StaticChunk> Chunks => _chunks;

    /// <summary>The level-of-detail bias: scales how far scenery detail is drawn (2 draws it twice as far).</summary>
    public float DetailScale { get; set; } = 1f;

    /// <summary>World-space boxes (raylib space) of every merged object, for blob shadows to land on.</summary>
    public GroundIndex Ground
    {
        get
        {
            if (_groundStale)
            {
                _ground.Build(_bounds);
                _groundStale = false;
            }

            return _ground;
        }
    }

    /// <summary>Adds one object, given its raylib-space row-vector world matrix.</summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 world, Color color, SurfaceDetail surface = SurfaceDetail.None)
    {
        if (geometry.VertexCount == 0)
        {
            return;
        }

        _transformed.Clear();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < geometry.VertexCount; i++)
        {
            var p = Vector3.Transform(geometry.Positions[i], world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            _transformed.Add(p);
        }

        _bounds.Add((min, max));
        _groundStale = true;
        var centre = (min + max) * 0.5f;
        var extent = max - min;
        var detail = surface == SurfaceDetail.Foliage ? FoliageMetres : MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) <= SmallPropSize ? SmallPropMetres : 0f;
        var cell = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), detail);
        if (!_building.TryGetValue(cell, out var chunk))
        {
            _building[cell] = chunk = new ChunkBuilder { DetailMetres = detail };
        }

        if (chunk.Positions.Count + geometry.VertexCount > ushort.MaxValue)
        {
            Upload(chunk);
        }

        chunk.Add(geometry, world, _transformed, color, surface, min, max);
    }

    /// <summary>Uploads whatever is pending; call once after the last Add.</summary>
    public void Flush()
    {
        foreach (var chunk in _building.Values)
        {
            Upload(chunk);
        }

        _building.Clear();
        _order = new float[_chunks.Count];
        _drawOrder = new int[_chunks.Count];
    }

    /// <summary>
    /// Draws the cells the frustum can see, nearest first (what is in front hides what is behind before it
    /// is shaded), each with the pass's point lights that reach it, and without fog when it is wholly
    /// nearer than where the fog starts; leaves the shader with every light and fog.
    /// </summary>
    public int Draw(LitShader shader, in ViewCells view, in LightingFrame lighting, DrawRecording? recording)
    {
        shader.SetColor(Color.White);
        var visible = 0;
        for (var i = 0; i < _chunks.Count; i++)
        {
            var chunk = _chunks[i];
            var centre = (chunk.Min + chunk.Max) * 0.5f;
            if (!view.Sees(centre, Vector3.Distance(centre, chunk.Max)) || Beyond(chunk, view.Eye))
            {
                continue;
            }

            _order[visible] = Vector3.DistanceSquared(centre, view.Eye);
            _drawOrder[visible] = i;
            visible++;
        }

        Array.Sort(_order, _drawOrder, 0, visible);
        var detailed = true;
        for (var k = 0; k < visible; k++)
        {
            var chunk = _chunks[_drawOrder[k]];
            // Far off, the detail's mipmaps average out to its mean: those cells skip the texture lookups.
            if (detailed && Vector3.DistanceSquared(Vector3.Clamp(view.Eye, chunk.Min, chunk.Max), view.Eye) > MathF.Pow(SurfaceMetres * DetailScale, 2f))
            {
                detailed = false;
                shader.EndSurfaces();
            }

            var lights = LightsReaching(lighting, chunk.Min, chunk.Max);
            var fog = LitShader.FogReaches(lighting, view.Eye, chunk.Min, chunk.Max);
            shader.SetPointLights(lighting, lights, fog);
            recording?.Add(new DrawOp { Kind = DrawOpKind.StaticChunk, Mesh = chunk.Mesh, PointLights = lights, Fog = fog });
            Rl.DrawMesh(chunk.Mesh, shader.Material, Matrix4x4.Identity);
        }

        shader.SetPointLights(lighting, LightingFrame.AllPoints, fog: true);
        return visible;
    }

    /// <summary>Every cell, unlit (the sun's depth pass); scenery detail only as far as the main pass draws it.</summary>
    public void Draw(Material material, Vector3 eye)
    {
        foreach (var chunk in _chunks)
        {
            if (!Beyond(chunk, eye))
            {
                Rl.DrawMesh(chunk.Mesh, material, Matrix4x4.Identity);
            }
        }
    }

    private bool Beyond(in StaticChunk chunk, Vector3 eye) =>
        chunk.DetailMetres > 0f && Vector3.DistanceSquared(Vector3.Clamp(eye, chunk.Min, chunk.Max), eye) > MathF.Pow(chunk.DetailMetres * DetailScale, 2f);

    /// <summary>A bit per point light of the frame whose range reaches the box.</summary>
    public static int LightsReaching(in LightingFrame lighting, Vector3 min, Vector3 max)
    {
        var mask = 0;
        for (var i = 0; i < lighting.PointCount; i++)
        {
            var position = lighting.Points.Positions[i];
            var range = lighting.Points.Ranges[i];
            if (Vector3.DistanceSquared(Vector3.Clamp(position, min, max), position) < range * range)
            {
                mask |= 1 << i;
            }
        }

        return mask;
    }

    public void Clear()
    {
        foreach (var chunk in _chunks)
        {
            Rl.UnloadMesh(chunk.Mesh);
        }

        _chunks.Clear();
        _bounds.Clear();
        _groundStale = true;
        _building.Clear();
    }

    public void Dispose() => Clear();

    private void Upload(ChunkBuilder chunk)
    {
        if (chunk.Positions.Count == 0)
        {
            return;
        }

        var geometry = new MeshGeometry([.. chunk.Positions], [.. chunk.Normals], [.. chunk.Indices]);
        _chunks.Add(new StaticChunk(geometry.Upload([.. chunk.Colors], [.. chunk.Surfaces]), chunk.Min, chunk.Max, chunk.DetailMetres));
        chunk.Reset();
    }

    /// <summary>One cell's vertices while the batch is being built.</summary>
    private sealed class ChunkBuilder
    {
        public List<Vector3> Positions { get; } = [];

        public List<Vector3> Normals { get; } = [];

        public List<Color> Colors { get; } = [];

        public List<byte> Surfaces { get; } = [];

        /// <summary>How far this chunk's scenery detail is drawn at bias 1; 0 for everything else.</summary>
        public float DetailMetres { get; init; }

        public List<ushort> Indices { get; } = [];

        public Vector3 Min { get; private set; } = new(float.MaxValue);

        public Vector3 Max { get; private set; } = new(float.MinValue);

        public void Add(MeshGeometry geometry, in Matrix4x4 world, List<Vector3> transformed, Color color, SurfaceDetail surface, Vector3 min, Vector3 max)
        {
            var first = Positions.Count;
            for (var i = 0; i < geometry.VertexCount; i++)
            {
                Positions.Add(transformed[i]);
                Normals.Add(SafeNormalize(Vector3.TransformNormal(geometry.Normals[i], world)));
                Colors.Add(color);
                Surfaces.Add((byte)surface);
            }

            // A mirroring scale flips the winding; swap to keep the front faces.
            var flip = world.GetDeterminant() < 0f;
            for (var t = 0; t + 2 < geometry.Indices.Length; t += 3)
            {
                Indices.Add((ushort)(first + geometry.Indices[t]));
                Indices.Add((ushort)(first + geometry.Indices[t + (flip ? 2 : 1)]));
                Indices.Add((ushort)(first + geometry.Indices[t + (flip ? 1 : 2)]));
            }

            Min = Vector3.Min(Min, min);
            Max = Vector3.Max(Max, max);
        }

        public void Reset()
        {
            Positions.Clear();
            Normals.Clear();
            Colors.Clear();
            Surfaces.Clear();
            Indices.Clear();
            Min = new Vector3(float.MaxValue);
            Max = new Vector3(float.MinValue);
        }

        private static Vector3 SafeNormalize(Vector3 v)
        {
            var length = v.Length();
            return length > 1e-6f ? v / length : Vector3.UnitY;
        }
    }
}

/// <summary>One uploaded cell of merged static geometry, its raylib-space box, and how far it is drawn if it is scenery detail (else 0).</summary>
internal readonly record struct StaticChunk(Mesh Mesh, Vector3 Min, Vector3 Max, float DetailMetres = 0f);
