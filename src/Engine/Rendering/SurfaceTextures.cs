namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// The one generated detail texture of the surfaces: a tileable RGBA picture whose channels hold the grain of
/// ground (red), plaster (green), wood (blue) and metal (alpha); foliage mixes ground and wood. Values centre on
/// mid-grey, so the shader's multiply keeps a surface's colour on average. Deterministic: the same picture on
/// every run. Each step of the texture limit halves its pixels, and so its memory (full, half, quarter, eighth
/// resolution): the height halves first, then the width.
/// </summary>
public static class SurfaceTextures
{
    /// <summary>The side in pixels at full resolution.</summary>
    public const int FullSize = 512;

    private const int Steps = 4;

    public static (int Width, int Height) SizeFor(int textureLimit)
    {
        var limit = Math.Clamp(textureLimit, 0, Steps - 1);
        return (FullSize >> (limit / 2), FullSize >> ((limit + 1) / 2));
    }

    /// <summary>Bytes of a picture with its whole mipmap chain, each level half the one above on both sides (at least one pixel).</summary>
    public static long BytesFor(int width, int height)
    {
        long bytes = 0;
        foreach (var (w, h) in Levels(width, height))
        {
            bytes += (long)w * h * 4;
        }

        return bytes;
    }

    /// <summary>Bytes of the texture with its whole mipmap chain at this limit.</summary>
    public static long BytesFor(int textureLimit)
    {
        var (width, height) = SizeFor(textureLimit);
        return BytesFor(width, height);
    }

    /// <summary>The picture at full resolution as RGBA bytes, rows top to bottom.</summary>
    public static byte[] Generate() => Generate(FullSize, FullSize);

    private static readonly Lazy<(byte[] Pixels, int Levels)>[] s_cache =
        [.. Enumerable.Range(0, Steps).Select(limit => new Lazy<(byte[], int)>(() => Made(SizeFor(limit))))];

    private static (byte[] Pixels, int Levels) Made((int Width, int Height) size) =>
        WithMipmaps(Generate(size.Width, size.Height), size.Width, size.Height);

    /// <summary>
    /// The picture at a texture limit with its whole mipmap chain, level after level, made once per process (on first
    /// need, or ahead of it by <see cref="Prepare"/>): a software GL takes some 50 ms to make the chain itself, on
    /// the window's thread, and a later quality change must not make it again.
    /// </summary>
    public static (byte[] Pixels, int Levels) For(int textureLimit) => s_cache[Math.Clamp(textureLimit, 0, Steps - 1)].Value;

    /// <summary>Starts making the full-resolution picture on the pool, while the window opens.</summary>
    public static void Prepare() => _ = Task.Run(static () => For(0));

    /// <summary>The sizes of a mipmap chain, from the top level down to one pixel.</summary>
    public static IEnumerable<(int Width, int Height)> Levels(int width, int height)
    {
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            yield return (w, h);
            if (w == 1 && h == 1)
            {
                yield break;
            }
        }
    }

    /// <summary>The chain below a power-of-two picture, each level the 2×2 average of the one above (2×1 once a side is one pixel).</summary>
    public static (byte[] Pixels, int Levels) WithMipmaps(byte[] top, int width, int height)
    {
        var levels = Levels(width, height).ToArray();
        var chain = new byte[BytesFor(width, height)];
        Array.Copy(top, chain, Math.Min(top.Length, chain.Length));
        var above = 0;
        var at = width * height * 4;
        for (var level = 1; level < levels.Length; level++)
        {
            var (wide, high) = levels[level - 1];
            var (w, h) = levels[level];
            for (var y = 0; y < h; y++)
            {
                var y0 = Math.Min(2 * y, high - 1) * wide;
                var y1 = Math.Min((2 * y) + 1, high - 1) * wide;
                for (var x = 0; x < w; x++)
                {
                    var x0 = Math.Min(2 * x, wide - 1);
                    var x1 = Math.Min((2 * x) + 1, wide - 1);
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = chain[above + ((y0 + x0) * 4) + c] + chain[above + ((y0 + x1) * 4) + c]
                            + chain[above + ((y1 + x0) * 4) + c] + chain[above + ((y1 + x1) * 4) + c];
                        chain[at + (((y * w) + x) * 4) + c] = (byte)((sum + 2) / 4);
                    }
                }
            }

            above = at;
            at += w * h * 4;
        }

        return (chain, levels.Length);
    }

    /// <summary>The picture at <paramref name="width"/> by <paramref name="height"/> pixels, sampled from the same pattern as the full one.</summary>
    public static byte[] Generate(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var pixels = new byte[width * height * 4];
        // Rows are independent: spread over the cores (some 140 ms on one).
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var v = (y + 0.5f) / height;
                var i = ((y * width) + x) * 4;
                pixels[i] = Byte(Ground(u, v));
                pixels[i + 1] = Byte(Plaster(u, v));
                pixels[i + 2] = Byte(Wood(u, v));
                pixels[i + 3] = Byte(Metal(u, v));
            }
        });

        return pixels;
    }

    // Each pattern returns about -1..1 around 0.
    private static float Ground(float u, float v) =>
        (0.55f * Noise(u, v, 8, 11)) + (0.3f * Noise(u, v, 32, 12)) + (0.35f * Noise(u, v, 128, 13));

    private static float Plaster(float u, float v) =>
        (0.5f * Noise(u, v, 4, 21)) + (0.25f * Noise(u, v, 16, 22)) + (0.2f * Noise(u, v, 128, 23));

    // Boards a quarter of the tile wide with a dark gap, grain running along them.
    private static float Wood(float u, float v)
    {
        var board = (int)(v * 4f);
        var across = (v * 4f) - board;
        var grain = MathF.Sin(((u * 6f) + (Noise(u, v, 8, 31 + board) * 1.5f)) * MathF.Tau * 3f) * 0.45f;
        var gap = across < 0.05f ? -0.9f : 0f;
        return grain + (0.25f * Noise(u, v, 64, 33)) + gap;
    }

    // Brushed streaks along u, with a seam every half tile.
    private static float Metal(float u, float v)
    {
        var streaks = 0.45f * Noise(u * 0.125f, v, 256, 41);
        var seam = MathF.Abs(u - 0.5f) < 0.006f || u < 0.006f ? -0.8f : 0f;
        return streaks + (0.2f * Noise(u, v, 8, 42)) + seam;
    }

    private static byte Byte(float value) => (byte)Math.Clamp(128f + (value * 100f), 0f, 255f);

    // Value noise on a lattice of `cells` per tile that wraps, so the picture tiles without seams.
    private static float Noise(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Lattice(x0, y0, cells, seed);
        var b = Lattice(x0 + 1, y0, cells, seed);
        var c = Lattice(x0, y0 + 1, cells, seed);
        var d = Lattice(x0 + 1, y0 + 1, cells, seed);
        return float.Lerp(float.Lerp(a, b, fx), float.Lerp(c, d, fx), fy);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lattice(int x, int y, int cells, int seed)
    {
        x = ((x % cells) + cells) % cells;
        y = ((y % cells) + cells) % cells;
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return ((h & 0xFFFF) / 32767.5f) - 1f;
        }
    }
}
