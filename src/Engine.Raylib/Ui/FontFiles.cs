/*
 * Probes fixed paths in order and runs fc-match only when none exists, so FindSans can block its
 * caller on a child process. That fallback asks for a generic sans-serif, so the path may belong
 * to another family. BoldBeside then derives the bold file's name from whichever path was found,
 * and null from either method means no file.
 */
using System.Diagnostics;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>Finds DejaVu Sans: the usual install paths first (no process start), then fontconfig's answer.</summary>
internal static class FontFiles
{
    private static readonly string[] s_known =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    public static string? FindSans()
    {
        foreach (var path in s_known)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        return AskFontconfig();
    }

    /// <summary>The bold face beside a regular one (DejaVuSans.ttf → DejaVuSans-Bold.ttf), if installed.</summary>
    public static string? BoldBeside(string regular)
    {
        var bold = Path.Combine(Path.GetDirectoryName(regular) ?? ".", Path.GetFileNameWithoutExtension(regular) + "-Bold" + Path.GetExtension(regular));
        return File.Exists(bold) ? bold : null;
    }

    private static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            // Limits the output to the bare path, which is used as a file name below.
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans-serif");
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            // An answer such as a .otf or .ttc file is turned down, and so is empty output.
            return path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match isn't installed, which counts as
            // no font found.
            return null;
        }
    }
}
