namespace FrontlineDelta.App;

/// <summary>
/// A guess from the raw arguments, before parsing, of whether this run opens a window: only to decide
/// whether to start the warm-up early. A wrong guess costs some background work, never behaviour.
/// </summary>
internal static class StartupGuess
{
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
