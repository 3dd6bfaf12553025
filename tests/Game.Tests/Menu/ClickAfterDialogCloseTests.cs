using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Menu;

public class ClickAfterDialogCloseTests
{
    // The options screen stays up for its closing fade (0.3 s of game time) and its full-screen backdrop took
    // every click meant for the menu under it meanwhile; with time stopped it never went. A click right after a
    // dialog closes must reach the menu, whichever dialog it was and however quick the click.
    [Theory]
    [InlineData("Settings Button", "Options Close", "Rewards Button", "Rewards Panel", 0, false)]
    [InlineData("Settings Button", "Options Close", "Rewards Button", "Rewards Panel", 1, false)]
    [InlineData("Settings Button", "Options Close", "Armoury Button", "Armoury Panel", 5, false)]
    [InlineData("Settings Button", "Options Close", "Rewards Button", "Rewards Panel", 30, true)]
    [InlineData("Rewards Button", "Rewards Close", "Settings Button", "Options Panel", 0, false)]
    [InlineData("Armoury Button", "Armoury Close", "Settings Button", "Options Panel", 0, false)]
    [InlineData("Quit Button", "Quit No", "Rewards Button", "Rewards Panel", 0, false)]
    public void A_click_right_after_a_dialog_closes_reaches_the_menu(string open, string close, string next, string opened, int framesBetween, bool timeStopped)
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt(ProgressKeys.Language, 0));
        game.Click(open);
        game.Test.Step(30);
        game.Host.Time.TimeScale = timeStopped ? 0f : 1f;

        game.Click(close);
        game.Test.Step(framesBetween);
        game.Click(next);
        game.Test.Step();

        Assert.NotNull(game.Find(opened));
    }

    // Opening the options again while they fade out keeps them up and usable.
    [Fact]
    public void Options_reopened_during_their_closing_fade_stay_up_and_take_clicks()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt(ProgressKeys.Language, 0));
        game.Click("Settings Button");
        game.Test.Step(30);

        game.Click("Options Close");
        game.Click("Settings Button");
        game.Test.Step(60);

        Assert.NotNull(game.Find("Options Panel"));
        game.Click("Options Tab Audio");
    }
}
