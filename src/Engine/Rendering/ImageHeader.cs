using System.Buffers.Binary;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>Reads a picture's size from its file header alone, before anything decodes it. Only PNG is read.</summary>
public static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height from a PNG's IHDR chunk; false for anything that is not a PNG with one.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> file, out int width, out int height)
    {
        width = 0;
        height = 0;
        if (file.Length < 24 || !file[..8].SequenceEqual(PngSignature) || !file.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }

        var w = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(16, 4));
        var h = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(20, 4));
        if (w is 0 or > int.MaxValue || h is 0 or > int.MaxValue)
        {
            return false;
        }

        width = (int)w;
        height = (int)h;
        return true;
    }
}
