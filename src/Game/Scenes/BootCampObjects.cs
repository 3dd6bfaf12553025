/*
 * Holds the names under which the boot camp's objects are created, so that building code and
 * lookups by name share one spelling.
 */
namespace FrontlineDelta.Game.Scenes;

/// <summary>Stable names of the boot camp's objects (listed in docs/scenes.md).</summary>
public static class BootCampObjects
{
    public const string Root = "Boot Camp";
    public const string MenuButton = "Boot Camp Button";
    /// <summary>
    /// Created at the top of the scene, not beneath Root as the tower, ladder, crawl bar and
    /// targets are.
    /// </summary>
    public const string Spawn = "Boot Camp Spawn";
    public const string Tower = "Tower";
    public const string Ladder = "Ladder";
    public const string CrawlBar = "Crawl Bar";
    public const string Targets = "Targets";
    public const string Health = "Health";
    public const string PainFlash = "Pain Flash";
    public const string Checklist = "Course Checklist";
    public const string CompleteDialog = "Course Complete Dialog";
    public const string CompleteRestart = "Course Complete Restart";
    public const string CompleteMenu = "Course Complete Menu";

    /// <summary>The checklist's lines: 0 the ladder, 1 the bar, 2 the targets.</summary>
    public static string Step(int index) => $"Course Step {index + 1}";

    /// <summary>
    /// Takes a zero-based index and names from one: the course builds indices 0 to 2, giving
    /// "Target 1" to "Target 3".
    /// </summary>
    public static string Target(int index) => $"Target {index + 1}";
}
