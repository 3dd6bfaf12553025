using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Tests.Support;

/// <summary>A saved PNG read back into pixels (raylib decodes it; no window needed for that).</summary>
internal sealed unsafe class Picture
{
    private readonly Color[] _pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            var colors = Raylib_cs.Raylib.LoadImageColors(image);
            var pixels = new Color[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = colors[i];
            }

            Raylib_cs.Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public Color At(int x, int y) => _pixels[(y * Width) + x];

    /// <summary>Distinct colours after dropping the low three bits of each channel (ignores dithering noise).</summary>
    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        foreach (var c in _pixels)
        {
            seen.Add(((c.R >> 3) << 10) | ((c.G >> 3) << 5) | (c.B >> 3));
        }

        return seen.Count;
    }

    /// <summary>How many pixels differ from the same pixel of another picture of the same size by more than <paramref name="tolerance"/> in a channel.</summary>
    public int CountDiffering(Picture other, int tolerance = 6)
    {
        var differing = 0;
        for (var i = 0; i < _pixels.Length; i++)
        {
            var a = _pixels[i];
            var b = other._pixels[i];
            if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance)
            {
                differing++;
            }
        }

        return differing;
    }

    /// <summary>How many pixels of a region are close to a colour (each channel within <paramref name="tolerance"/>).</summary>
    public int CountNear((int X, int Y, int Width, int Height) region, Color color, int tolerance)
    {
        var count = 0;
        for (var y = region.Y; y < region.Y + region.Height; y++)
        {
            for (var x = region.X; x < region.X + region.Width; x++)
            {
                var c = At(x, y);
                if (Math.Abs(c.R - color.R) <= tolerance && Math.Abs(c.G - color.G) <= tolerance && Math.Abs(c.B - color.B) <= tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
