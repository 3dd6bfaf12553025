using System.Diagnostics;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>Where a face was found: the fonts shipped in the game's own folder, or the system's.</summary>
internal enum FontOrigin
{
    Bundled,
    System,
}

/// <summary>A regular face found on disk, with where it came from.</summary>
internal sealed record FontFile(string Path, FontOrigin Origin);

/// <summary>
/// Finds DejaVu Sans: the copy shipped in the game's own "fonts" folder first, so every machine draws the
/// same glyphs; then the usual install paths (no process start), then fontconfig's answer.
/// </summary>
internal static class FontFiles
{
    public const string RegularFileName = "DejaVuSans.ttf";

    private static readonly string[] s_known =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    /// <summary>The folder the game ships its fonts in, beside its own files.</summary>
    public static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "fonts");

    public static string? FindSans() => Find()?.Path;

    public static FontFile? Find(string? bundledFolder = null)
    {
        var bundled = Path.Combine(bundledFolder ?? BundledFolder, RegularFileName);
        if (File.Exists(bundled))
        {
            return new FontFile(bundled, FontOrigin.Bundled);
        }

        foreach (var path in s_known)
        {
            if (File.Exists(path))
            {
                return new FontFile(path, FontOrigin.System);
            }
        }

        return AskFontconfig() is { } asked ? new FontFile(asked, FontOrigin.System) : null;
    }

    /// <summary>The bold face beside a regular one (DejaVuSans.ttf → DejaVuSans-Bold.ttf), if there.</summary>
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
