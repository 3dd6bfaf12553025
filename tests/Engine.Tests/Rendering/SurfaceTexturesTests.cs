using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Tests.Rendering;

public class SurfaceTexturesTests
{
    // The texture limit must cut what the surfaces cost on the GPU: each step halves the side, so a quarter of the memory per step.
    [Theory]
    [InlineData(0, 512, 1.0)]
    [InlineData(1, 256, 1.0 / 4)]
    [InlineData(2, 128, 1.0 / 16)]
    [InlineData(3, 64, 1.0 / 64)]
    public void Each_texture_limit_step_halves_the_side_and_quarters_the_memory(int limit, int side, double share)
    {
        Assert.Equal(side, SurfaceTextures.SizeFor(limit));
        Assert.Equal(side * side * 4, SurfaceTextures.Generate(side).Length);
        Assert.Equal(share, (double)SurfaceTextures.BytesFor(limit) / SurfaceTextures.BytesFor(0), 3);
    }

    // Every channel centres on mid-grey (a surface keeps its colour on average) and has real detail in it.
    [Fact]
    public void Every_channel_keeps_the_colour_on_average_and_carries_detail()
    {
        var pixels = SurfaceTextures.Generate(128);
        for (var channel = 0; channel < 4; channel++)
        {
            var values = Enumerable.Range(0, pixels.Length / 4).Select(i => (double)pixels[(i * 4) + channel]).ToArray();
            var mean = values.Average();
            var spread = Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
            Assert.InRange(mean, 108, 148);
            Assert.True(spread > 12, $"channel {channel} spread {spread:F1}");
        }
    }

    // The picture repeats every few metres: opposite edges must meet without a seam.
    [Fact]
    public void Opposite_edges_meet_so_the_picture_tiles_without_a_seam()
    {
        const int Side = 256;
        var pixels = SurfaceTextures.Generate(Side);
        double Step(int x0, int y0, int x1, int y1) =>
            Enumerable.Range(0, 3).Average(c => Math.Abs(pixels[(((y0 * Side) + x0) * 4) + c] - pixels[(((y1 * Side) + x1) * 4) + c]));

        var across = Enumerable.Range(0, Side).Average(y => Step(Side - 1, y, 0, y));
        var inside = Enumerable.Range(0, Side).Average(y => Step(Side / 2, y, (Side / 2) + 1, y));
        Assert.True(across < (inside * 2) + 4, $"edge step {across:F1}, inner step {inside:F1}");
    }
}
