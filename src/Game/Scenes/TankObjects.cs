namespace FrontlineDelta.Game.Scenes;

/// <summary>Stable names of the tank scene's objects, for tests and scripts (listed in docs/scenes.md).</summary>
public static class TankObjects
{
    public const string Manager = "Game Manager";
    public const string Levels = "Levels";
    public const string Targets = "Targets";
    public const string Hud = "Hud Canvas";
    public const string TargetsLeft = "Targets Left";
    public const string Clock = "Clock";
    public const string HullBar = "Hull Bar";
    public const string ReloadBar = "Reload Bar";
    public const string HitMarker = "Hit Marker";
    public const string PauseButton = "Pause Button";
    public const string Battlefield = "Battlefield";
    public const string Markers = "Target Markers";

    /// <summary>The cover of level index <paramref name="index"/>, named by the number the player sees.</summary>
    public static string Level(int index) => $"Level {index + 1}";

    /// <summary>The target group of level index <paramref name="index"/>: every direct child is one target.</summary>
    public static string TargetGroup(int index) => $"Targets {index + 1}";

    public static string Start(int index) => $"Start {index + 1}";
}
