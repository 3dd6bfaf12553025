namespace FrontlineDelta.App;

/// <summary>
/// A guess from the raw arguments, before parsing, of whether this run opens a window: only to decide
/// whether to open it (hidden) and start the warm-up early. A wrong guess costs some background work
/// and an unseen window, never behaviour.
/// </summary>
internal static class StartupGuess
{
    /// <summary>The window size of a run that asks for no other.</summary>
    public const int DefaultWidth = 1280;

    public const int DefaultHeight = 720;

    private static readonly string[] s_noWindow = ["--headless", "--help", "-h", "-?", "/?", "--version", "store"];

    public static bool WantsWindow(string[] args)
    {
        foreach (var arg in args)
        {
            if (Array.IndexOf(s_noWindow, arg) >= 0)
            {
                return false;
            }
        }

        return true;
    }
}
