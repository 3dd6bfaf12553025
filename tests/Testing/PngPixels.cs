/*
 * Decodes a PNG file into packed RGB bytes and answers brightness queries on them. Read walks the
 * chunks, takes the size and channel count from IHDR, joins the IDAT bodies and inflates them;
 * Unfilter then undoes the row filters and drops any alpha. The constructor is private and takes
 * the finished array, so Luma and Lumas only index into pixels that are already decoded.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace FrontlineDelta.Testing;

/// <summary>Reads the pixels of an 8-bit RGB or RGBA PNG (what the game's screenshots are), for checks on a picture's statistics.</summary>
public sealed class PngPixels
{
    /// <summary>
    /// Three bytes per pixel, rows from the top down with no padding, so pixel (x, y) starts at (y
    /// * Width + x) * 3.
    /// </summary>
    private readonly byte[] _rgb;

    private PngPixels(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rec. 601 luma of a pixel, 0 to 255.</summary>
    public float Luma(int x, int y)
    {
        var i = ((y * Width) + x) * 3;
        return (0.299f * _rgb[i]) + (0.587f * _rgb[i + 1]) + (0.114f * _rgb[i + 2]);
    }

    /// <summary>The lumas of every pixel in a rectangle, clipped to the picture.</summary>
    public List<float> Lumas(int left, int top, int width, int height)
    {
        var list = new List<float>();
        // Clipping both ends means a rectangle wholly outside the picture gives an empty list.
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            {
                list.Add(Luma(x, y));
            }
        }

        return list;
    }

    public static PngPixels Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        var data = new MemoryStream();
        // Chunks start after the 8-byte signature; each is a 4-byte length, a 4-byte type, the
        // body and a 4-byte CRC, hence the step of 12 + length.
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || (body[9] != 2 && body[9] != 6) || body[12] != 0)
                {
                    throw new NotSupportedException($"{path}: only 8-bit RGB or RGBA without interlacing");
                }

                channels = body[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // The IDAT bodies form one zlib stream that may be split anywhere, so they are
                // joined before inflating.
                data.Write(body);
            }

            at += 12 + length;
        }

        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        return new PngPixels(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // All zeros, which is what the filters expect above the first row; later it holds the row
        // just decoded.
        var previous = new byte[stride];
        var row = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, (y * (stride + 1)) + 1, row, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The sum wraps modulo 256, as the filters require: 200 + 100 is stored as 44.
                row[i] = (byte)(row[i] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                });
            }

            for (var x = 0; x < width; x++)
            {
                Array.Copy(row, x * channels, rgb, ((y * width) + x) * 3, 3);
            }

            (previous, row) = (row, previous);
        }

        return rgb;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Ties go to a, then b: for 10, 20, 15, p is 15 and the distances 5, 5, 0 pick c.
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
