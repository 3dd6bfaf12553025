using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// A window opened hidden at the very start of the process, on the thread that will run the game, so the
/// slowest part of start-up (well over 100 ms to load the GL driver and make a context in software
/// rendering) overlaps reading the command line and compiling the game on other cores. The backend adopts
/// it, sizes it as the run asks and only then shows it; a run that turns out to need no window (a bad
/// argument, a data folder in use) closes it unseen.
/// </summary>
public static class EarlyWindow
{
    private const ConfigFlags Flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    private static int s_ownerThread;

    /// <summary>True while an early window is open and nobody has adopted it.</summary>
    public static bool IsOpen => s_ownerThread != 0;

    /// <summary>
    /// Opens the hidden window on this thread when there is a display; otherwise leaves everything to the backend.
    /// <paramref name="multisample"/> asks for 4x multisampling, which only a new window can take.
    /// </summary>
    public static void Open(string title, int width, int height, bool multisample = false)
    {
        if (IsOpen || !DisplayProbe.IsDisplayAvailable())
        {
            return;
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(Flags | ConfigFlags.HiddenWindow | (multisample ? ConfigFlags.Msaa4xHint : 0));
        Rl.InitWindow(width, height, title);
        if (Rl.IsWindowReady())
        {
            s_ownerThread = Environment.CurrentManagedThreadId;
        }
        else
        {
            // The backend tries again and says why it failed.
            Rl.CloseWindow();
        }
    }

    /// <summary>Closes the early window if it was never adopted; call it on the thread that opened it.</summary>
    public static void CloseUnused()
    {
        if (IsOpen && s_ownerThread == Environment.CurrentManagedThreadId)
        {
            Rl.CloseWindow();
            s_ownerThread = 0;
        }
    }

    /// <summary>
    /// Hands the early window over when one was opened on this thread, sized and titled as asked and shown;
    /// false when there is none, and the caller opens its own.
    /// </summary>
    internal static bool TryAdopt(string title, int width, int height, bool vsync)
    {
        if (!IsOpen || s_ownerThread != Environment.CurrentManagedThreadId)
        {
            return false;
        }

        s_ownerThread = 0;
        if (!vsync)
        {
            Rl.ClearWindowState(ConfigFlags.VSyncHint);
        }

        if (Rl.GetScreenWidth() != width || Rl.GetScreenHeight() != height)
        {
            var monitor = Rl.GetCurrentMonitor();
            Rl.SetWindowSize(width, height);
            Rl.SetWindowPosition(Math.Max(0, (Rl.GetMonitorWidth(monitor) - width) / 2), Math.Max(0, (Rl.GetMonitorHeight(monitor) - height) / 2));
        }

        Rl.SetWindowTitle(title);
        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        return true;
    }
}
