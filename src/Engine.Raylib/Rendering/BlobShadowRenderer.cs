using System.Numerics;
using FrontlineDelta.Engine.Rendering;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Dark soft discs under moving objects, all in one draw. A shadow map costs 10-20 ms in software
/// rendering; a disc costs a few triangles. Discs land on the highest static box below the object
/// (or on y = 0), and fade with height above it.
/// </summary>
internal sealed class BlobShadowRenderer : IDisposable
{
    public const int Capacity = 1024;
    private const int Segments = 8;
    /// <summary>
    /// One centre plus nine rim points; the last repeats the first, so the fan closes without
    /// wrapping an index.
    /// </summary>
    private const int VerticesPerBlob = Segments + 2;
    /// <summary>
    /// Raises the disc slightly so it does not flicker against the surface it lies on.
    /// </summary>
    private const float Lift = 0.03f;
    private const float FadeHeight = 12f;
    private static readonly Vector2[] s_ring = BuildRing();
    private readonly DynamicMesh _mesh = new(Capacity * VerticesPerBlob, BuildIndices());

    public int Count { get; private set; }

    public void Clear()
    {
        _mesh.Begin();
        Count = 0;
    }

    /// <summary>Queues a disc under an object whose raylib-space bottom centre is <paramref name="bottom"/>.</summary>
    public void Add(Vector3 bottom, float radius, float strength, GroundIndex ground)
    {
        if (Count >= Capacity || radius <= 0f)
        {
            return;
        }

        // The highest static box under the object, else the plane y = 0 when the object is above it.
        var onBox = ground.TryGroundBelow(bottom, out var boxTop);
        var onPlane = bottom.Y >= -0.01f;
        if (!onBox && !onPlane)
        {
            return;
        }

        var groundY = onBox && onPlane ? MathF.Max(boxTop, 0f) : onBox ? boxTop : 0f;

        var height = MathF.Max(0f, bottom.Y - groundY);
        var alpha = strength * Math.Clamp(1f - (height / FadeHeight), 0f, 1f);
        if (alpha <= 0.01f)
        {
            return;
        }

        var center = new Vector3(bottom.X, groundY + Lift, bottom.Z);
        var r = radius * (1f + (height * 0.05f));
        _mesh.Vertex(center, Vector2.Zero, new Color(0, 0, 0, (int)(alpha * 230f)));
        var rim = new Color(0, 0, 0, 0);
        for (var s = 0; s <= Segments; s++)
        {
            _mesh.Vertex(center + new Vector3(s_ring[s].X * r, 0f, s_ring[s].Y * r), Vector2.Zero, rim);
        }

        _mesh.AddTriangles(Segments);
        Count++;
    }

    public void Draw(LitShader shader)
    {
        if (Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        shader.SetUnlit(1f);
        shader.SetColor(Color.White);
        _mesh.Draw(shader.Material);
        // The unlit switch, culling and depth writes are put back for later draws; the white
        // colour is left set.
        shader.SetUnlit(0f);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => _mesh.Dispose();

    private static Vector2[] BuildRing()
    {
        var ring = new Vector2[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var angle = i * MathF.Tau / Segments;
            ring[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return ring;
    }

    private static ushort[] BuildIndices()
    {
        var indices = new ushort[Capacity * Segments * 3];
        var k = 0;
        for (var blob = 0; blob < Capacity; blob++)
        {
            var first = blob * VerticesPerBlob;
            for (var s = 0; s < Segments; s++)
            {
                // Blob 1 starts at vertex 10, so its triangles run from 10, 11, 12 to 10, 18, 19.
                indices[k++] = (ushort)first;
                indices[k++] = (ushort)(first + 1 + s);
                indices[k++] = (ushort)(first + 2 + s);
            }
        }

        return indices;
    }
}
