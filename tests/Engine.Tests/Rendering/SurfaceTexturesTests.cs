using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Tests.Rendering;

public class SurfaceTexturesTests
{
    // The labels say full, half, quarter and eighth resolution: each step halves the pixels and so the memory, mipmaps included.
    [Theory]
    [InlineData(0, 512, 512, 1.0)]
    [InlineData(1, 512, 256, 1.0 / 2)]
    [InlineData(2, 256, 256, 1.0 / 4)]
    [InlineData(3, 256, 128, 1.0 / 8)]
    public void Each_texture_limit_step_halves_the_pixels_and_the_memory(int limit, int width, int height, double share)
    {
        Assert.Equal((width, height), SurfaceTextures.SizeFor(limit));
        var (chain, _) = SurfaceTextures.For(limit);
        Assert.Equal(SurfaceTextures.BytesFor(limit), chain.Length);
        Assert.Equal(share, (double)chain.Length / SurfaceTextures.For(0).Pixels.Length, 3);
    }

    // Every channel centres on mid-grey (a surface keeps its colour on average) and has real detail in it.
    [Fact]
    public void Every_channel_keeps_the_colour_on_average_and_carries_detail()
    {
        var pixels = SurfaceTextures.Generate(128, 128);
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
        var pixels = SurfaceTextures.Generate(Side, Side);
        double Step(int x0, int y0, int x1, int y1) =>
            Enumerable.Range(0, 3).Average(c => Math.Abs(pixels[(((y0 * Side) + x0) * 4) + c] - pixels[(((y1 * Side) + x1) * 4) + c]));

        var across = Enumerable.Range(0, Side).Average(y => Step(Side - 1, y, 0, y));
        var inside = Enumerable.Range(0, Side).Average(y => Step(Side / 2, y, (Side / 2) + 1, y));
        Assert.True(across < (inside * 2) + 4, $"edge step {across:F1}, inner step {inside:F1}");
    }

    // The chain is made on the CPU (a software GL took 50 ms of the first frame making it): every level is the 2x2
    // average of the one above, down to one pixel, and the whole chain is what the memory figure counts.
    [Fact]
    public void The_mipmap_chain_averages_each_level_down_to_one_pixel()
    {
        // A 4x4 picture whose channels are 0, 40, 80, 120 in its four 2x2 corners, plus the pixel's column.
        var top = new byte[4 * 4 * 4];
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                for (var c = 0; c < 4; c++)
                {
                    top[(((y * 4) + x) * 4) + c] = (byte)((((y / 2) * 2) + (x / 2)) * 40 + (x % 2));
                }
            }
        }

        var (chain, levels) = SurfaceTextures.WithMipmaps(top, 4, 4);

        Assert.Equal(3, levels);
        Assert.Equal((16 + 4 + 1) * 4, chain.Length);
        Assert.Equal(top, chain[..64]);
        Assert.Equal(new byte[] { 1, 1, 1, 1, 41, 41, 41, 41, 81, 81, 81, 81, 121, 121, 121, 121 }, chain[64..80]);
        Assert.Equal(new byte[] { 61, 61, 61, 61 }, chain[80..]);
        Assert.Equal(SurfaceTextures.BytesFor(0), SurfaceTextures.For(0).Pixels.Length);
    }

    // A half-resolution picture is twice as wide as it is high: its chain goes 4x2, 2x1, 1x1, the last level averaging a pair.
    [Fact]
    public void A_wide_picture_averages_down_to_one_pixel_through_a_row()
    {
        byte[] top = [.. Enumerable.Range(0, 4 * 2).SelectMany(i => Enumerable.Repeat((byte)(i * 10), 4))];

        var (chain, levels) = SurfaceTextures.WithMipmaps(top, 4, 2);

        Assert.Equal(3, levels);
        Assert.Equal(SurfaceTextures.BytesFor(4, 2), chain.Length);
        Assert.Equal((8 + 2 + 1) * 4, chain.Length);
        // Rows 0,10,20,30 over 40,50,60,70: the two 2x2 blocks average 25 and 45, and those two 35.
        Assert.Equal(new byte[] { 25, 25, 25, 25, 45, 45, 45, 45, 35, 35, 35, 35 }, chain[32..]);
    }
}
