using FrontlineDelta.Engine.Scripting;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Flow;

public class AirUnlockPanelTests
{
    private static GameFixture Menu() => new(SceneNames.MainMenu, t =>
    {
        t.Host.Store.SetInt("LAN", 0);
        t.Host.Store.SetInt("AMS", 5);
    });

    // The panel only explains: opening and closing it, twice, must leave it closed and the saved data as it was.
    [Fact]
    public void Opening_and_closing_twice_leaves_it_inactive_and_the_store_unchanged()
    {
        using var game = Menu();
        game.Click("Tab Air");
        var before = game.Store.Entries.ToList();

        for (var i = 0; i < 2; i++)
        {
            game.Click(AirUnlockPanel.Button);
            Assert.NotNull(game.Find(AirUnlockPanel.Panel));
            game.Click(AirUnlockPanel.Close);
            Assert.Null(game.Find(AirUnlockPanel.Panel));
        }

        Assert.Equal(before, game.Store.Entries.ToList());
    }

    // An open panel must leave every air level reachable: it may not overlap a level button or its lock.
    [Fact]
    public void Open_panel_covers_no_air_level_button()
    {
        using var game = Menu();
        game.Click("Tab Air");
        game.Click(AirUnlockPanel.Button);
        var ui = UiSystem.Of(game.Host);
        var panel = game.FindAny(AirUnlockPanel.Panel).GetComponent<RectTransform>()!.ScreenRect;

        for (var i = 0; i < MissionModes.Default.Air.LevelCount; i++)
        {
            var button = game.FindAny(MenuObjects.LevelButton(2, i));
            Assert.False(panel.Overlaps(button.GetComponent<RectTransform>()!.ScreenRect), button.Name);
            Assert.Equal(UiClickOutcome.Clicked, ui.Probe(button, out _));
        }
    }

    // The command-line check, as a player's script would run it: every step passes and nothing is saved.
    [Fact]
    public void Scripted_open_and_close_passes_and_saves_nothing()
    {
        ScriptRunner? runner = null;
        using var game = new GameFixture(SceneNames.MainMenu, test =>
        {
            test.Host.Store.SetInt("LAN", 0);
            runner = ScriptRunner.Attach(test.Host, """
                until active "Tab Air" 5
                click "Tab Air"
                click "Air Unlock Button"
                expect active "Air Unlock Panel"
                click "Air Unlock Close"
                expect inactive "Air Unlock Panel"
                click "Air Unlock Button"
                click "Air Unlock Close"
                expect inactive "Air Unlock Panel"
                quit
                """);
        });
        // Leaving the menu saves the options screen's keys by design; nothing else may change.
        static List<Engine.Storage.StoreEntry> Progress(GameFixture game) =>
            [.. game.Store.Entries.Where(e => !GameOptions.All.Any(o => o.Key == e.Key))];
        var before = Progress(game);
        game.Host.StepUntil(() => runner!.IsFinished || game.Host.IsQuitRequested, 30f);

        Assert.Null(runner!.Failure);
        Assert.Equal(0, game.Host.ExitCode ?? 0);
        Assert.Equal(before, Progress(game));
    }
}
