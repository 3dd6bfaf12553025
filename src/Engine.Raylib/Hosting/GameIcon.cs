using System.Numerics;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// The game's icon, drawn in code like the rest of its art: a gold delta on an olive rounded square.
/// Used for the window and written out as the desktop entry's picture by the release script.
/// </summary>
public static class GameIcon
{
    private static readonly Vector4 s_olive = new(0.24f, 0.30f, 0.13f, 1f);
    private static readonly Vector4 s_oliveDark = new(0.13f, 0.17f, 0.07f, 1f);
    private static readonly Vector4 s_gold = new(0.96f, 0.76f, 0.20f, 1f);
    private static readonly Vector4 s_rim = new(0.80f, 0.84f, 0.62f, 1f);

    private static readonly Lazy<byte[]> s_window = new(() => Rgba(WindowIcon.Size));

    /// <summary>The window's icon, drawn once (ahead of need by <see cref="Prepare"/>, on the pool while the window opens).</summary>
    public static byte[] ForWindow => s_window.Value;

    public static void Prepare() => _ = Task.Run(static () => ForWindow);

    /// <summary>RGBA pixels, rows from the top, <paramref name="size"/> × <paramref name="size"/>.</summary>
    public static byte[] Rgba(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var pixels = new byte[size * size * 4];
        const int Samples = 4;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Supersampled, so the edges are smooth at small sizes.
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var u = ((x + ((sx + 0.5f) / Samples)) / size * 2f) - 1f;
                        var v = ((y + ((sy + 0.5f) / Samples)) / size * 2f) - 1f;
                        sum += Shade(u, v);
                    }
                }

                var colour = sum / (Samples * Samples);
                var i = ((y * size) + x) * 4;
                // Premultiplied sums: divide the colour back by its coverage.
                var alpha = colour.W;
                pixels[i] = ToByte(alpha > 0f ? colour.X / alpha : 0f);
                pixels[i + 1] = ToByte(alpha > 0f ? colour.Y / alpha : 0f);
                pixels[i + 2] = ToByte(alpha > 0f ? colour.Z / alpha : 0f);
                pixels[i + 3] = ToByte(alpha);
            }
        }

        return pixels;
    }

    private static Vector4 Shade(float u, float v)
    {
        var edge = RoundedSquare(u, v, 0.92f, 0.28f);
        if (edge > 0f)
        {
            return Vector4.Zero;
        }

        Vector4 colour;
        if (edge > -0.06f)
        {
            colour = s_rim;
        }
        else if (InTriangle(u, v, 1f) && !InTriangle(u, v + 0.10f, 0.48f))
        {
            colour = s_gold;
        }
        else
        {
            colour = Vector4.Lerp(s_olive, s_oliveDark, (v + 1f) * 0.5f);
        }

        return new Vector4(colour.X, colour.Y, colour.Z, 1f);
    }

    // Signed distance to a rounded square of half-size h and corner radius r (negative inside).
    private static float RoundedSquare(float u, float v, float h, float r)
    {
        var qx = MathF.Abs(u) - h + r;
        var qy = MathF.Abs(v) - h + r;
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    // The delta: apex up, scaled about its centroid.
    private static bool InTriangle(float u, float v, float scale)
    {
        var centroid = new Vector2(0f, 0.12f);
        var p = (new Vector2(u, v) - centroid) / scale;
        Vector2 a = new(0f, -0.70f), b = new(0.64f, 0.42f), c = new(-0.64f, 0.42f);
        return Side(p, a, b) >= 0f && Side(p, b, c) >= 0f && Side(p, c, a) >= 0f;
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
