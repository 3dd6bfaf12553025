namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// Where Mesa's GL driver is, so start-up can load it (and the LLVM it pulls in, some 25 ms of loading
/// and relocating) on another core before the window asks for it. Mesa ships its drivers as one file
/// under many names, so the software rasteriser's name finds the same library the window will use
/// on most Mesa systems; on others loading it is only wasted background work.
/// </summary>
internal static class MesaDriver
{
    private const string FileName = "swrast_dri.so";

    private static readonly string[] s_folders =
    [
        "/usr/lib/x86_64-linux-gnu/dri", "/usr/lib/aarch64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri",
    ];

    public static string? Find() => Find(Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH"), File.Exists);

    /// <param name="driversPath">Mesa's own override, a colon-separated list of folders searched first.</param>
    internal static string? Find(string? driversPath, Func<string, bool> exists)
    {
        var configured = string.IsNullOrEmpty(driversPath) ? [] : driversPath.Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (var folder in configured.Concat(s_folders))
        {
            var candidate = Path.Combine(folder, FileName);
            if (exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
