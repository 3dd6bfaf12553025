using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Camera-facing quads for particles, flashes and sprites, batched in two passes: blended ones
/// sorted back to front, then additive ones (order-free). Soft round by default (a generated radial texture).
/// </summary>
internal sealed class BillboardRenderer : IDisposable
{
    private readonly List<Quad> _alpha = [];
    private readonly List<Quad> _additive = [];
    private readonly Comparison<Quad> _farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private Texture2D _soft;

    public BillboardRenderer()
    {
        var image = Rl.GenImageGradientRadial(64, 64, 0f, Color.White, new Color(255, 255, 255, 0));
        _soft = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(_soft, TextureFilter.Bilinear);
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
        var quad = new Quad(center, size, color, rotationRadians, Vector3.DistanceSquared(center, cameraPosition));
        (additive ? _additive : _alpha).Add(quad);
    }

    public void Draw(in Camera3D camera)
    {
        if (Count == 0)
        {
            return;
        }

        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        _alpha.Sort(_farFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawQuads(_alpha, right, up);
        Rl.BeginBlendMode(BlendMode.Additive);
        DrawQuads(_additive, right, up);
        Rl.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Rl.UnloadTexture(_soft);

    private void DrawQuads(List<Quad> quads, Vector3 right, Vector3 up)
    {
        if (quads.Count == 0)
        {
            return;
        }

        Rlgl.SetTexture(_soft.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var q in quads)
        {
            var (sin, cos) = MathF.SinCos(q.Rotation);
            var r = ((right * cos) + (up * sin)) * (q.Size.X * 0.5f);
            var u = ((up * cos) - (right * sin)) * (q.Size.Y * 0.5f);
            Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            Corner(q.Center - r + u, 0f, 0f);
            Corner(q.Center - r - u, 0f, 1f);
            Corner(q.Center + r - u, 1f, 1f);
            Corner(q.Center + r + u, 1f, 0f);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private readonly record struct Quad(Vector3 Center, Vector2 Size, Color Color, float Rotation, float Distance);
}
