namespace FrontlineDelta.Game.Scenes;

/// <summary>Stable names of the infantry scene's objects, for tests and scripts (listed in docs/scenes.md).</summary>
public static class InfantryObjects
{
    public const string Manager = "Game Manager";
    public const string Levels = "Levels";
    public const string Hud = "Hud Canvas";
    public const string KillCount = "Kill Count";
    public const string EnemyTotal = "Enemy Total";
    public const string Clock = "Clock";
    public const string HealthBar = "Health Bar";
    public const string Ammo = "Ammo";
    public const string PauseButton = "Pause Button";
    public const string PauseDialog = "Pause Dialog";
    public const string SuccessDialog = "Success Dialog";
    public const string FailedDialog = "Failed Dialog";
    public const string GameOverDialog = "Game Over Dialog";
    public const string QuitDialog = "Quit Dialog";
    public const string Instructions = "Instructions";
    public const string FadeOverlay = "Fade Overlay";

    /// <summary>The content root of level index <paramref name="index"/>, named by the number the player sees.</summary>
    public static string Level(int index) => $"Level {index + 1}";

    public static string Spawn(int index) => $"Spawn {index + 1}";
}
