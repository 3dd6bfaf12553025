using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Missions.Shared;

public class MissionHudTests
{
    private static readonly string[] Buttons =
    [
        "Pause Button", "Resume", "Pause Restart", "Pause Menu", "Pause Quit", "Next", "Success Restart", "Success Menu",
        "Failed Dialog Restart", "Failed Dialog Menu", "Game Over Dialog Restart", "Game Over Dialog Menu", "Quit Yes", "Quit No",
    ];

    // Scripts and tests address every mode's dialogs by the same names; a mode building its own lost some.
    // The air mode's success dialog stacks over the failure ones, the others under.
    [Theory]
    [InlineData(SceneNames.Infantry, false)]
    [InlineData(SceneNames.Tank, false)]
    [InlineData(SceneNames.Air, true)]
    public void Every_mode_has_the_shared_dialogs_and_buttons_in_its_stacking_order(string scene, bool successOverFailure)
    {
        using var game = new GameFixture(scene);
        foreach (var name in Buttons)
        {
            game.FindAny(name);
        }

        int Index(string name) => game.FindAny(name).Transform.GetSiblingIndex();
        Assert.True(Index("Pause Dialog") < Index("Failed Dialog"));
        Assert.True(Index("Failed Dialog") < Index("Game Over Dialog"));
        Assert.True(Index("Game Over Dialog") < Index("Quit Dialog"));
        Assert.Equal(successOverFailure, Index("Success Dialog") > Index("Game Over Dialog"));
        Assert.True(Index("Success Dialog") < Index("Quit Dialog"));
    }
}
