using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Dark soft discs under moving objects, all in one batched draw. A shadow map costs 10-20 ms in
/// software rendering; a disc costs a few triangles. Discs land on the highest static box below the
/// object (or on y = 0), and fade with height above it.
/// </summary>
internal sealed class BlobShadowRenderer
{
    private const int Segments = 12;
    private const float Lift = 0.03f;
    private const float FadeHeight = 12f;
    private static readonly Vector2[] s_ring = BuildRing();
    private readonly List<(Vector3 Center, float Radius, float Alpha)> _blobs = [];

    public int Count => _blobs.Count;

    public void Clear() => _blobs.Clear();

    /// <summary>Queues a disc under an object whose raylib-space bottom centre is <paramref name="bottom"/>.</summary>
    public void Add(Vector3 bottom, float radius, float strength, IReadOnlyList<(Vector3 Min, Vector3 Max)> ground)
    {
        var groundY = 0f;
        var found = bottom.Y >= -0.01f;
        for (var i = 0; i < ground.Count; i++)
        {
            var (min, max) = ground[i];
            if (bottom.X >= min.X && bottom.X <= max.X && bottom.Z >= min.Z && bottom.Z <= max.Z && max.Y <= bottom.Y + 0.05f && (!found || max.Y > groundY))
            {
                groundY = max.Y;
                found = true;
            }
        }

        if (!found)
        {
            return;
        }

        var height = MathF.Max(0f, bottom.Y - groundY);
        var alpha = strength * Math.Clamp(1f - (height / FadeHeight), 0f, 1f);
        if (alpha > 0.01f && radius > 0f)
        {
            _blobs.Add((new Vector3(bottom.X, groundY + Lift, bottom.Z), radius * (1f + (height * 0.05f)), alpha));
        }
    }

    public void Draw()
    {
        if (_blobs.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var (center, radius, alpha) in _blobs)
        {
            var dark = (byte)(alpha * 200f);
            for (var s = 0; s < Segments; s++)
            {
                var a = s_ring[s];
                var b = s_ring[s + 1];
                Rlgl.Color4ub(0, 0, 0, dark);
                Rlgl.Vertex3f(center.X, center.Y, center.Z);
                Rlgl.Color4ub(0, 0, 0, 0);
                Rlgl.Vertex3f(center.X + (a.X * radius), center.Y, center.Z + (a.Y * radius));
                Rlgl.Vertex3f(center.X + (b.X * radius), center.Y, center.Z + (b.Y * radius));
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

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
}
