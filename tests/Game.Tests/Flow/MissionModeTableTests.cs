/*
 * Checks that the menu, the level scenes and the scene build list follow the mission mode table.
 * One test hands the fixture a table with a ninth infantry level and takes it from locked button
 * to win. The other calls the direct mode methods and compares the loaded scene with the table's
 * scene name and the registered build index. Both begin in the main menu with "LAN" stored as 0.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Flow;

public class MissionModeTableTests
{
    // Guards "adding a level is adding data": a ninth level in the table gets its own menu button and
    // lock, opens from the menu, and its win raises "MS" to 9.
    [Fact]
    public void Ninth_infantry_level_in_the_data_gets_a_button_and_a_lock_and_its_win_raises_the_progress()
    {
        var infantry = MissionModes.Default.Infantry;
        // `with` makes copies, so MissionModes.Default keeps its own level list; the added level
        // has index 8 and reuses the first level's data under a new title.
        var modes = MissionModes.Default with { Infantry = infantry with { Levels = [.. infantry.Levels, infantry.Levels[0] with { Title = "Ninth" }] } };
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            t.Host.Store.SetInt("MS", 7);
        }, modes);

        Assert.True(game.FindAny(MenuObjects.LockOverlay(0, 8)).ActiveSelf);
        Assert.False(game.TryClick(MenuObjects.LevelButton(0, 8)).Clicked);

        // The ninth level (index 8) is locked at 7 and open at 8. The menu is loaded again so that
        // it takes up the changed value.
        game.Store.SetInt("MS", 8);
        game.Host.Scenes.LoadScene(SceneNames.MainMenu);
        game.Test.Step(2);
        Assert.False(game.FindAny(MenuObjects.LockOverlay(0, 8)).ActiveSelf);
        game.Click(MenuObjects.LevelButton(0, 8));
        Assert.Equal(8, game.Store.GetInt("LS"));
        game.StepUntilScene(SceneNames.Infantry);
        game.Test.Step();

        Assert.NotNull(game.Find(InfantryObjects.Level(8)));
        var manager = game.Component<GameManagerDelta>();
        // One report per counted enemy brings the win without any shooting.
        for (var i = 0; i < manager._EnemiesCount; i++)
        {
            manager.ReportKill();
        }

        Assert.Equal(9, game.Store.GetInt("MS"));
        Assert.Equal(9, game.Store.GetInt("Stars"));
    }

    // Guards the build list taken from the table: the direct mode buttons find their scene's index by name.
    [Theory]
    [InlineData("Tank")]
    [InlineData("Air")]
    public void Direct_mode_buttons_open_their_modes_scene_by_its_build_index(string modeName)
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));
        var manager = game.Component<LevelManager>();
        // Single throws if the table has no mode of that name, or two.
        var mode = MissionModes.Default.All.Single(m => m.Name == modeName);

        if (mode == MissionModes.Default.Tank)
        {
            manager.TankLevel();
        }
        else
        {
            manager.heliLevel();
        }

        game.Test.Step();
        Assert.Equal(mode.SceneName, game.SceneName);
        Assert.Equal(game.Host.Scenes.FindDefinition(mode.SceneName)!.BuildIndex, game.Host.Scenes.ActiveScene!.BuildIndex);
        Assert.Null(game.Find("Loading Screen"));
    }
}
