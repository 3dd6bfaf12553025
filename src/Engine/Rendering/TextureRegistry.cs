using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Pictures made from downloaded bytes, by name, for <c>RawImage.Texture</c> and <c>Image.Sprite</c>.
/// A picture is accepted only when its header declares a size within the bounds, checked before any
/// decoding; the window's backend decodes and uploads accepted ones, a headless one keeps the record.
/// </summary>
public sealed class TextureRegistry
{
    public const int MaxBytes = 2 * 1024 * 1024;
    public const int MaxSide = 2048;

    private readonly Dictionary<string, RegisteredTexture> _textures = new(StringComparer.Ordinal);

    /// <summary>Grows with every change, so a backend knows when to look again.</summary>
    public int Version { get; private set; }

    public IReadOnlyCollection<RegisteredTexture> Textures => _textures.Values;

    public static TextureRegistry Of(GameHost host) => host.Service<TextureRegistry>();

    /// <summary>Registers (or replaces) <paramref name="name"/>; returns why it was refused, or null once accepted.</summary>
    public string? Register(string name, ReadOnlySpan<byte> encoded)
    {
        if (encoded.Length > MaxBytes)
        {
            return $"{encoded.Length} bytes, {MaxBytes} allowed";
        }

        if (!ImageHeader.TryReadSize(encoded, out var width, out var height))
        {
            return "not a PNG picture";
        }

        if (width > MaxSide || height > MaxSide)
        {
            return $"{width} x {height} pixels, {MaxSide} x {MaxSide} allowed";
        }

        _textures[name] = new RegisteredTexture(name, width, height, encoded.ToArray(), ++Version);
        return null;
    }

    public bool TryGet(string name, out RegisteredTexture texture) => _textures.TryGetValue(name, out texture!);

    public void Remove(string name)
    {
        if (_textures.Remove(name))
        {
            Version++;
        }
    }
}

/// <summary>An accepted picture: its size from the header and its encoded bytes.</summary>
public sealed record RegisteredTexture(string Name, int Width, int Height, byte[] Encoded, int Version);
