using System.Buffers.Binary;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// Checks a TrueType/OpenType file's table directory before raylib's rasteriser reads it: the rasteriser
/// trusts every offset, so a truncated or foreign file would make it read past the end of the data.
/// </summary>
internal static class FontFileCheck
{
    private const int DirectoryHeaderBytes = 12;
    private const int TableRecordBytes = 16;

    public static bool IsWellFormed(ReadOnlySpan<byte> data)
    {
        if (data.Length < DirectoryHeaderBytes)
        {
            return false;
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // 1.0 (TrueType outlines), "true" (older Apple TrueType) or "OTTO" (CFF outlines).
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
        {
            return false;
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || data.Length < DirectoryHeaderBytes + (tables * TableRecordBytes))
        {
            return false;
        }

        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(DirectoryHeaderBytes + (i * TableRecordBytes), TableRecordBytes);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
            {
                return false;
            }
        }

        return true;
    }
}
