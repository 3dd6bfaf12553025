namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>Checks for a display before any raylib call, because raylib's window creation segfaults without one.</summary>
public static class DisplayProbe
{
    public const string MissingDisplayMessage =
        "No display found (neither DISPLAY nor WAYLAND_DISPLAY is set), so no window can open. Run with --headless, or start a display server such as xvfb-run.";

    /// <summary>True on Windows and macOS; on Linux and other Unix desktops, when an X11 or Wayland display is named.</summary>
    public static bool IsDisplayAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || HasUnixDisplay(Environment.GetEnvironmentVariable);

    internal static bool HasUnixDisplay(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
}
