using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// Whether the command line chose the display for this run (--windowed, --fullscreen, --resolution): then
/// the options record and show the screen settings but leave the window as the player asked for it.
/// </summary>
public static class DisplayForThisRun
{
    private static readonly ProcessWide<bool> s_fixed = new(false);

    public static bool IsFixed => s_fixed.Value;

    public static void Fix(GameHost host)
    {
        host.MakeCurrent();
        s_fixed.Value = true;
    }
}
