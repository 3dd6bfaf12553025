using System.Runtime.InteropServices;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// Checks that a window can open before any raylib call, because raylib's window creation segfaults without a
/// display, and also when DISPLAY names a server that is not there. Raylib's window library speaks X11 only
/// (Wayland through XWayland, which sets DISPLAY), so on Linux the display is opened once with Xlib. That connection is
/// kept open for the rest of the process: an X server with no other client (Xvfb) resets when its last client leaves,
/// and refuses connections while it does, so closing it would make the window's own connection fail now and then.
/// </summary>
public static class DisplayProbe
{
    public const string MissingDisplayMessage =
        "No display found (DISPLAY is not set), so no window can open. Run with --headless, or start a display server such as xvfb-run.";

    private static nint s_probeConnection;

    private static readonly Lazy<string?> s_problem = new(() => FindProblem(Environment.GetEnvironmentVariable, TryOpenX11));

    /// <summary>True on Windows and macOS; elsewhere, when the X display named by DISPLAY answers.</summary>
    public static bool IsDisplayAvailable() => UnavailableReason is null;

    /// <summary>Why no window can open, in one line for the player; null when one can. Probed once per process.</summary>
    public static string? UnavailableReason =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? null : s_problem.Value;

    internal static string? FindProblem(Func<string, string?> environment, Func<string, bool?> tryOpen)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return MissingDisplayMessage;
        }

        return tryOpen(display) switch
        {
            true => null,
            false => $"The display '{display}' named by DISPLAY does not answer (is the X server running?), so no window can open. Run with --headless, or start a display server such as xvfb-run.",
            null => "The X11 library (libX11.so.6) is not installed, so no window can open. Install it (libx11-6), or run with --headless.",
        };
    }

    /// <summary>Opens the display (and keeps it open, see above); null when Xlib itself is missing.</summary>
    internal static bool? TryOpenX11(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib))
        {
            return null;
        }

        try
        {
            return Open(NativeLibrary.GetExport(xlib, "XOpenDisplay"), display);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static unsafe bool Open(nint open, string display)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<nint, nint>)open)(name);
            if (connection == 0)
            {
                return false;
            }

            // A second probe (tests call it directly) keeps the first connection; the extra one lives until exit too.
            Interlocked.CompareExchange(ref s_probeConnection, connection, 0);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
