using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>Puts the game's icon on the open window and writes it out as a PNG.</summary>
public static class WindowIcon
{
    public const int Size = 64;

    /// <summary>Sets the icon of the window open on this thread.</summary>
    public static void Apply()
    {
        var image = ToImage(Size, GameIcon.ForWindow);
        try
        {
            Rl.SetWindowIcon(image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Writes the icon at <paramref name="size"/> pixels to a PNG file; needs no window.</summary>
    public static bool Export(string path, int size)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = ToImage(size, GameIcon.Rgba(size));
        try
        {
            return Rl.ExportImage(image, path);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static unsafe Image ToImage(int size, byte[] pixels)
    {
        var image = Rl.GenImageColor(size, size, Color.Blank);
        pixels.AsSpan().CopyTo(new Span<byte>(image.Data, pixels.Length));
        return image;
    }
}
