using System.Diagnostics;

namespace FrontlineDelta.Testing;

/// <summary>The files a person can leave where the game expects a plain one: a named pipe, a link to a device.</summary>
public static class SpecialFiles
{
    /// <summary>A named pipe: opening it for reading blocks until someone writes.</summary>
    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new IOException($"mkfifo {path} failed");
        }
    }

    /// <summary>A sparse file of <paramref name="bytes"/>: huge on paper, nothing on the disk.</summary>
    public static void MakeHuge(string path, long bytes)
    {
        using var file = File.Create(path);
        file.SetLength(bytes);
    }
}
