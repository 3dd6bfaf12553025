using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Scenes;

/// <summary>Stable names of the menu's objects, for tests and scripts (listed in docs/scenes.md).</summary>
public static class MenuObjects
{
    public const string Canvas = "Menu Canvas";
    public const string StarTotal = "Star Total";
    public const string CoinTotal = "Coin Total";
    public const string ModeSelect = "Mode Select";
    public const string LanguageDialog = "Language Dialog";
    public const string QuitDialog = "Quit Dialog";
    public const string OptionsPanel = "Options Panel";
    public const string ArmouryPanel = "Armoury Panel";
    public const string RewardsPanel = "Rewards Panel";
    public const string ShareNotice = "Share Notice";

    public static string Tab(MissionMode mode) => $"Tab {mode.Name}";

    public static string LevelsPanel(MissionMode mode) => $"{mode.Name} Levels";

    /// <summary>The button of level index <paramref name="index"/>, named by the number the player sees (index + 1).</summary>
    public static string LevelButton(MissionMode mode, int index) => $"{mode.Name} Level {index + 1}";

    public static string LockOverlay(MissionMode mode, int index) => $"{mode.Name} Lock {index + 1}";

    /// <summary>The same names by tab position in the game's own table (0 infantry, 1 tank, 2 air).</summary>
    public static string Tab(int mode) => Tab(MissionModes.Default.All[mode]);

    public static string LevelButton(int mode, int index) => LevelButton(MissionModes.Default.All[mode], index);

    public static string LockOverlay(int mode, int index) => LockOverlay(MissionModes.Default.All[mode], index);
}
