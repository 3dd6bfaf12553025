using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// Whether "GamePlay" is to open the boot camp instead of a numbered level: set by the menu's boot-camp
/// button, kept across restarts of the scene, cleared when the menu opens again.
/// </summary>
public static class BootCampRequest
{
    private static readonly ProcessWide<bool> s_requested = new(false);

    public static bool IsRequested
    {
        get => s_requested.Value;
        set => s_requested.Value = value;
    }
}
