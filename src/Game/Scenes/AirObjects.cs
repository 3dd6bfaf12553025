namespace FrontlineDelta.Game.Scenes;

/// <summary>Stable names of the air scene's objects, for tests and scripts (listed in docs/scenes.md).</summary>
public static class AirObjects
{
    public const string Manager = "Game Manager";
    public const string Levels = "Levels";
    public const string Enemies = "Enemies";
    public const string Hud = "Hud Canvas";
    public const string EnemiesLeft = "Enemies Left";
    public const string Clock = "Clock";
    public const string Throttle = "Throttle";
    public const string Speed = "Speed";
    public const string HealthBar = "Health Bar";
    public const string Missiles = "Missiles";
    public const string PauseButton = "Pause Button";
    public const string PauseDialog = "Pause Dialog";
    public const string SuccessDialog = "Success Dialog";
    public const string FailedDialog = "Failed Dialog";
    public const string GameOverDialog = "Game Over Dialog";
    public const string QuitDialog = "Quit Dialog";
    public const string Markers = "Enemy Markers";

    public const string Gunsight = "Gunsight";
    public const string Hint = "Hint";

    /// <summary>The content root of level index <paramref name="index"/>, named by the number the player sees.</summary>
    public static string Level(int index) => $"Level {index + 1}";

    public static string Start(int index) => $"Start {index + 1}";
}
