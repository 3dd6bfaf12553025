namespace FrontlineDelta.Game.Scenes;

/// <summary>Stable names of the menu's objects, for tests and scripts (listed in docs/scenes.md).</summary>
public static class MenuObjects
{
    public const string Canvas = "Menu Canvas";
    public const string StarTotal = "Star Total";
    public const string LanguageDialog = "Language Dialog";
    public const string QuitDialog = "Quit Dialog";
    public const string OptionsPanel = "Options Panel";
    public const string ArmouryPanel = "Armoury Panel";
    public const string RewardsPanel = "Rewards Panel";
    public const string ShareNotice = "Share Notice";

    public static readonly string[] Modes = ["Infantry", "Tank", "Air"];

    /// <summary>Levels per mode: infantry, tank, air.</summary>
    public static readonly int[] LevelCounts = [8, 6, 6];

    public static string Tab(int mode) => $"Tab {Modes[mode]}";

    public static string LevelsPanel(int mode) => $"{Modes[mode]} Levels";

    /// <summary>The button of level index <paramref name="index"/>, named by the number the player sees (index + 1).</summary>
    public static string LevelButton(int mode, int index) => $"{Modes[mode]} Level {index + 1}";

    public static string LockOverlay(int mode, int index) => $"{Modes[mode]} Lock {index + 1}";
}
