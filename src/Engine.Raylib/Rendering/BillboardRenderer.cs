/*
 * Collects camera-facing quads in two lists and draws them as at most two dynamic meshes sharing
 * one material and one soft texture. A frame runs Clear, then Add for each quad, then Draw, which
 * sorts the blended list, expands both lists into vertices and submits them. Drawing does not
 * empty the lists, so skipping Clear shows the old quads again. Construction, drawing and disposal
 * use GL and need the window open.
 */
using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Camera-facing quads for particles, flashes and sprites: blended ones sorted back to front, then
/// additive ones (order-free), one draw each. Soft and round (a generated radial texture).
/// </summary>
internal sealed unsafe class BillboardRenderer : IDisposable
{
    /// <summary>
    /// The limit applies to each list separately. At 4 vertices a quad the highest index is 16383;
    /// beyond 16384 quads the ushort indices would wrap.
    /// </summary>
    public const int Capacity = 4096;

    // Room for the usual effects up front, so the lists do not grow (allocate) in the middle of play.
    private const int InitialQuads = 256;
    private readonly List<Quad> _alpha = new(InitialQuads);
    private readonly List<Quad> _additive = new(InitialQuads);
    /// <summary>
    /// Comparing b to a sorts descending, so squared distance 25 is drawn before 4.
    /// </summary>
    private readonly Comparison<Quad> _farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly DynamicMesh _alphaMesh = new(Capacity * 4, BuildIndices());
    private readonly DynamicMesh _additiveMesh = new(Capacity * 4, BuildIndices());
    private readonly Texture2D _soft;
    private Material _material;

    public BillboardRenderer(Shader shader)
    {
        // Fades from opaque white at the centre to transparent white at the rim; keeping the rim
        // white stops filtering from darkening the edge.
        var image = Rl.GenImageGradientRadial(64, 64, 0f, Color.White, new Color(255, 255, 255, 0));
        _soft = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(_soft, TextureFilter.Bilinear);
        _material = Rl.LoadMaterialDefault();
        _material.Shader = shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _soft;
    }

    public int Count => _alpha.Count + _additive.Count;

    public void Clear()
    {
        _alpha.Clear();
        _additive.Clear();
    }

    /// <summary>Queues a quad centred at a raylib-space point, <paramref name="size"/> metres across, turned by <paramref name="rotationRadians"/>.</summary>
    public void Add(Vector3 center, Vector2 size, Color color, bool additive, float rotationRadians, Vector3 cameraPosition)
    {
        var list = additive ? _additive : _alpha;
        if (list.Count < Capacity)
        {
            // Quads past the capacity are dropped silently. The squared distance orders the same
            // as the true one and saves a root, but it is fixed here, so cameraPosition should be
            // that of the camera later passed to Draw.
            list.Add(new Quad(center, size, color, rotationRadians, Vector3.DistanceSquared(center, cameraPosition)));
        }
    }

    public void Draw(in Camera3D camera, LitShader shader)
    {
        if (Count == 0)
        {
            return;
        }

        // Builds the screen axes all quads share. Looking along (0, 0, -1) with up (0, 1, 0) gives
        // right (1, 0, 0). A target equal to the position, or an up vector parallel to the view,
        // would give NaN.
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        _alpha.Sort(_farFirst);
        // Flushes what raylib has batched so far, so that it is drawn under the state it was
        // queued with.
        Rlgl.DrawRenderBatchActive();
        // Quads must not write depth, or a near one would hide those drawn after it.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        shader.SetUnlit(1f);
        Fill(_alphaMesh, _alpha, right, up);
        _alphaMesh.Draw(_material);
        Fill(_additiveMesh, _additive, right, up);
        Rl.BeginBlendMode(BlendMode.Additive);
        _additiveMesh.Draw(_material);
        Rl.EndBlendMode();
        shader.SetUnlit(0f);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _alphaMesh.Dispose();
        _additiveMesh.Dispose();
        Rl.UnloadTexture(_soft);
    }

    private static void Fill(DynamicMesh mesh, List<Quad> quads, Vector3 right, Vector3 up)
    {
        mesh.Begin();
        foreach (var q in quads)
        {
            var (sin, cos) = MathF.SinCos(q.Rotation);
            // Half-extents along the turned axes: a quarter turn sends r along up and u along
            // minus right.
            var r = ((right * cos) + (up * sin)) * (q.Size.X * 0.5f);
            var u = ((up * cos) - (right * sin)) * (q.Size.Y * 0.5f);
            // Corners go top left, bottom left, bottom right, top right, the order BuildIndices
            // relies on.
            mesh.Vertex(q.Center - r + u, new Vector2(0f, 0f), q.Color);
            mesh.Vertex(q.Center - r - u, new Vector2(0f, 1f), q.Color);
            mesh.Vertex(q.Center + r - u, new Vector2(1f, 1f), q.Color);
            mesh.Vertex(q.Center + r + u, new Vector2(1f, 0f), q.Color);
            mesh.AddTriangles(2);
        }
    }

    private static ushort[] BuildIndices()
    {
        var indices = new ushort[Capacity * 6];
        for (var q = 0; q < Capacity; q++)
        {
            var v = q * 4;
            var k = q * 6;
            // Two triangles share the diagonal 0-2; quad 1 gives 4, 5, 6 and 4, 6, 7.
            indices[k] = (ushort)v;
            indices[k + 1] = (ushort)(v + 1);
            indices[k + 2] = (ushort)(v + 2);
            indices[k + 3] = (ushort)v;
            indices[k + 4] = (ushort)(v + 2);
            indices[k + 5] = (ushort)(v + 3);
        }

        return indices;
    }

    private readonly record struct Quad(Vector3 Center, Vector2 Size, Color Color, float Rotation, float Distance);
}
