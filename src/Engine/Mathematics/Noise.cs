namespace FrontlineDelta.Engine.Mathematics;

/// <summary>
/// Classic two-dimensional Perlin gradient noise for terrain bumps, camera shake and flicker.
/// The permutation is shuffled once from a fixed xorshift seed, so every run and every machine
/// gets the same landscape. Values are in 0..1, exactly 0.5 on whole-number coordinates, and
/// repeat every 256 units.
/// </summary>
public static class Noise
{
    private const int Size = 256;
    private const uint Seed = 0x2545F491u;

    // Eight unit gradients; with unit gradients 2D noise stays within ±√½, which maps onto 0..1 below.
    private static readonly float[] s_gradX = [1f, -1f, 0f, 0f, 0.70710677f, -0.70710677f, 0.70710677f, -0.70710677f];
    private static readonly float[] s_gradY = [0f, 0f, 1f, -1f, 0.70710677f, 0.70710677f, -0.70710677f, -0.70710677f];
    private static readonly byte[] s_perm = BuildPermutation();

    public static float Perlin(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y))
        {
            return 0.5f;
        }

        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        // Wrap the lattice cell with a mask on a long, so huge and negative coordinates stay valid.
        var ix = (int)((long)fx & (Size - 1));
        var iy = (int)((long)fy & (Size - 1));
        var dx = x - fx;
        var dy = y - fy;

        var n00 = Corner(ix, iy, dx, dy);
        var n10 = Corner(ix + 1, iy, dx - 1f, dy);
        var n01 = Corner(ix, iy + 1, dx, dy - 1f);
        var n11 = Corner(ix + 1, iy + 1, dx - 1f, dy - 1f);

        var u = Fade(dx);
        var v = Fade(dy);
        var bottom = n00 + ((n10 - n00) * u);
        var top = n01 + ((n11 - n01) * u);
        var n = bottom + ((top - bottom) * v);
        return MathUtil.Clamp01(0.5f + (n * 0.70710677f));
    }

    /// <summary>Several octaves of <see cref="Perlin"/> at doubling frequency and halving weight, still in 0..1.</summary>
    public static float Fractal(float x, float y, int octaves = 4)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        var frequency = 1f;
        for (var i = 0; i < Math.Clamp(octaves, 1, 12); i++)
        {
            sum += Perlin(x * frequency, y * frequency) * weight;
            total += weight;
            weight *= 0.5f;
            frequency *= 2f;
        }

        return sum / total;
    }

    private static float Corner(int ix, int iy, float dx, float dy)
    {
        var hash = s_perm[(s_perm[ix & (Size - 1)] + iy) & (Size - 1)] & 7;
        return (s_gradX[hash] * dx) + (s_gradY[hash] * dy);
    }

    /// <summary>6t⁵ - 15t⁴ + 10t³: smooth in value and slope at cell edges, so there are no creases.</summary>
    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static byte[] BuildPermutation()
    {
        var perm = new byte[Size];
        for (var i = 0; i < Size; i++)
        {
            perm[i] = (byte)i;
        }

        var state = Seed;
        for (var i = Size - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (perm[i], perm[j]) = (perm[j], perm[i]);
        }

        return perm;
    }
}
