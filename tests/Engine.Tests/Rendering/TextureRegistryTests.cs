/*
 * Checks which pictures the texture registry takes in and how it tracks them by id. Register
 * returns null on success and a refusal text otherwise, so the tests compare that result and then
 * ask TryGet what is stored. The nested host class supplies a fresh registry for each test.
 */
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Tests.Rendering;

public class TextureRegistryTests
{
    // A downloaded picture is judged by its header before anything decodes it: a file that claims a huge
    // size, is not a PNG, or is too many bytes is refused and never reaches the backend.
    [Theory]
    [InlineData(64, 32, null)]
    [InlineData(2048, 2048, null)]
    [InlineData(2049, 16, "2049 x 16 pixels, 2048 x 2048 allowed")]
    [InlineData(100_000, 100_000, "100000 x 100000 pixels, 2048 x 2048 allowed")]
    public void Picture_is_accepted_only_within_the_declared_size(int width, int height, string? refusal)
    {
        var registry = new TextureRegistryHost();
        // A real 1 x 1 picture gets a new declared size. In a PNG the width is at byte 16 and the
        // height at byte 20, both big-endian, after the 8-byte signature and the length and type
        // of the first chunk.
        var header = TinyPng.Solid(1, 1, 0, 0, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);

        Assert.Equal(refusal, registry.Registry.Register("picture", header));
        Assert.Equal(refusal is null, registry.Registry.TryGet("picture", out _));
    }

    [Fact]
    public void Not_a_png_or_too_many_bytes_is_refused_and_a_replaced_picture_bumps_the_version()
    {
        var registry = new TextureRegistryHost().Registry;

        // Long enough to hold a size field, so it is the signature that gets it refused.
        Assert.Equal("not a PNG picture", registry.Register("a", "GIF89a......................"u8));
        Assert.Equal("not a PNG picture", registry.Register("a", []));
        Assert.NotNull(registry.Register("a", new byte[TextureRegistry.MaxBytes + 1]));

        Assert.Null(registry.Register("a", TinyPng.Solid(2, 3, 1, 2, 3)));
        var first = registry.Version;
        // The same id again replaces the 2 x 3 picture, and the higher version tells users of the
        // registry to fetch it anew.
        Assert.Null(registry.Register("a", TinyPng.Solid(4, 5, 1, 2, 3)));
        Assert.True(registry.Version > first);
        Assert.True(registry.TryGet("a", out var texture));
        Assert.Equal((4, 5), (texture.Width, texture.Height));

        registry.Remove("a");
        Assert.False(registry.TryGet("a", out _));
    }

    private sealed class TextureRegistryHost
    {
        /// <summary>
        /// The host is disposed when the constructor returns; the tests only use the registry taken
        /// from it.
        /// </summary>
        public TextureRegistryHost()
        {
            using var test = new TestHost();
            Registry = TextureRegistry.Of(test.Host);
        }

        public TextureRegistry Registry { get; }
    }
}
