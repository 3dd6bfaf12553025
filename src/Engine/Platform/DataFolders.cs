using System.Runtime.InteropServices;

namespace FrontlineDelta.Engine.Platform;

/// <summary>Where the game keeps its saved data when the command line names no data folder.</summary>
public static class DataFolders
{
    /// <summary>
    /// The per-user data folder of this platform: <c>$XDG_DATA_HOME/name</c> or <c>~/.local/share/name</c> on Linux,
    /// <c>%APPDATA%\name</c> on Windows, <c>~/Library/Application Support/name</c> on macOS.
    /// </summary>
    public static string Default(string productFolderName) =>
        Default(productFolderName, Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="Default(string)"/>, reading environment variables through <paramref name="environment"/>.</summary>
    public static string Default(string productFolderName, Func<string, string?> environment) =>
        Default(productFolderName, environment, CurrentPlatform());

    internal static string Default(string productFolderName, Func<string, string?> environment, OSPlatform platform)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(productFolderName);
        ArgumentNullException.ThrowIfNull(environment);

        if (platform == OSPlatform.Windows)
        {
            var appData = NonEmpty(environment("APPDATA"))
                ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, productFolderName);
        }

        var home = NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Application Support", productFolderName);
        }

        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored, not resolved against the working folder.
        var xdgDataHome = NonEmpty(environment("XDG_DATA_HOME"));
        var dataHome = xdgDataHome is not null && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, productFolderName);
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
