/*
 * Checks the range, smoothness and repeatability of the noise functions by sampling them. Grid
 * feeds the range and continuity tests with count × count points, and the last test pins exact
 * properties at chosen points.
 */
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.Tests.Mathematics;

public class NoiseTests
{
    private static IEnumerable<(float X, float Y)> Grid(float origin, float step, int count)
    {
        for (var i = 0; i < count; i++)
        {
            for (var j = 0; j < count; j++)
            {
                // The shift keeps y different from x on the diagonal.
                yield return (origin + (i * step), origin + (j * step) + 0.37f);
            }
        }
    }

    // Guards terrain heights leaving their band: values stay in 0..1 yet really vary.
    [Theory]
    [InlineData(0f, 0.13f)]
    [InlineData(-500f, 0.71f)]
    [InlineData(1e6f, 0.29f)]
    public void Perlin_stays_within_zero_to_one_and_varies(float origin, float step)
    {
        var values = Grid(origin, step, 60).Select(p => Noise.Perlin(p.X, p.Y)).ToList();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // A constant 0.5 would pass the range and average checks, so the spread is tested too.
        Assert.True(values.Max() - values.Min() > 0.4f, $"range {values.Min()}..{values.Max()}");
        Assert.InRange(values.Average(), 0.4f, 0.6f);
    }

    // Guards creases and jumps: a tiny step moves the value a little, also across cell edges.
    [Theory]
    [InlineData(0.001f, 0.01f)]
    [InlineData(0.01f, 0.05f)]
    public void Perlin_is_continuous(float step, float maxChange)
    {
        // Starting at -3.01 with steps of 0.25 puts every fourth x just 0.01 below a whole number,
        // so the larger step reaches the cell edge.
        foreach (var (x, y) in Grid(-3.01f, 0.25f, 30))
        {
            var here = Noise.Perlin(x, y);
            Assert.True(MathF.Abs(Noise.Perlin(x + step, y) - here) < maxChange, $"jump at ({x}, {y})");
            Assert.True(MathF.Abs(Noise.Perlin(x, y + step) - here) < maxChange, $"jump at ({x}, {y})");
        }
    }

    [Fact]
    public void Perlin_is_deterministic_half_on_the_lattice_and_repeats_every_256()
    {
        Assert.Equal(Noise.Perlin(12.34f, 56.78f), Noise.Perlin(12.34f, 56.78f));
        Assert.Equal(0.5f, Noise.Perlin(3f, -7f));
        Assert.Equal(Noise.Perlin(1.25f, 2.5f), Noise.Perlin(1.25f + 256f, 2.5f - 256f), 1e-4f);
        Assert.NotEqual(Noise.Perlin(1.25f, 2.5f), Noise.Perlin(2.5f, 1.25f));
        // NaN input must give the middle value instead of spreading into the results.
        Assert.Equal(0.5f, Noise.Perlin(float.NaN, 1f));
        Assert.InRange(Noise.Fractal(3.3f, 4.4f, octaves: 6), 0f, 1f);
    }
}
