/*
 * Holds object names, among them those BootCampScene gives to the objects it creates.
 */
namespace FrontlineDelta.Game.Scenes;

/// <summary>Stable names of the boot camp's objects (listed in docs/scenes.md).</summary>
public static class BootCampObjects
{
    public const string Root = "Boot Camp";
    public const string MenuButton = "Boot Camp Button";
    public const string Spawn = "Boot Camp Spawn";
    public const string Tower = "Tower";
    public const string Ladder = "Ladder";
    public const string CrawlBar = "Crawl Bar";
    public const string Targets = "Targets";
    public const string Health = "Health";
    public const string PainFlash = "Pain Flash";

    /// <summary>
    /// Takes a zero-based index and gives a one-based name: BootCampScene's loop over 0 to 2 yields
    /// Target 1 to Target 3.
    /// </summary>
    public static string Target(int index) => $"Target {index + 1}";
}
