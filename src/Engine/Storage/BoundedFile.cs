namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// Reads a small file that a person may have replaced by anything: a pipe (whose open blocks until someone writes),
/// a device (/dev/zero never ends) or a huge file. Never opens what reports no size, and never reads past a cap.
/// </summary>
public static class BoundedFile
{
    /// <summary>
    /// The file's bytes, or empty when it reports a size of 0: an empty file, but also a pipe or a device, which are
    /// never opened. A link is followed to its target.
    /// </summary>
    /// <exception cref="FileNotFoundException">There is no such file (or a link leads nowhere).</exception>
    /// <exception cref="InvalidDataException">The file is larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">It could not be read (a link that loops, a folder in its place, ...).</exception>
    public static byte[] Read(string path, int maxBytes)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? throw new FileNotFoundException($"'{path}' is a link to a folder.", path);
        }

        if (!info.Exists)
        {
            if (Directory.Exists(info.FullName))
            {
                throw new IOException($"'{path}' is a folder, not a file.");
            }

            throw new FileNotFoundException("there is no such file", path);
        }

        if (info.Length == 0)
        {
            return [];
        }

        if (info.Length > maxBytes)
        {
            throw new InvalidDataException($"it is larger than {Describe(maxBytes)}");
        }

        // The size may have grown since it was read: never take more than the cap.
        using var stream = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        using var bytes = new MemoryStream((int)info.Length);
        var chunk = new byte[Math.Min(16 * 1024, maxBytes + 1)];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            bytes.Write(chunk, 0, read);
            if (bytes.Length > maxBytes)
            {
                throw new InvalidDataException($"it is larger than {Describe(maxBytes)}");
            }
        }

        return bytes.ToArray();
    }

    /// <summary>Whether <see cref="Read"/> could not tell an empty file from a pipe or a device: say both in a message.</summary>
    public const string EmptyOrSpecial = "the file is empty (or it is not a plain file: a pipe or a device)";

    private static string Describe(int bytes) =>
        bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MiB" : bytes >= 1024 ? $"{bytes / 1024} KiB" : $"{bytes} bytes";
}
