using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.Game.Tests.Flow;

public class MenuFirstFrameTests
{
    // A script runs before the first Start: all three level panels used to be active then, so
    // `until active "Infantry Level 1"` followed by `click` hit the air panel drawn over it.
    [Fact]
    public void Only_the_chosen_tab_shows_before_the_first_frame_runs()
    {
        using var test = new TestHost();
        GameScenes.Register(test.Host);

        test.Start("MainMenu");

        Assert.NotNull(test.Scene.Find("Infantry Levels"));
        Assert.Null(test.Scene.Find("Tank Levels"));
        Assert.Null(test.Scene.Find("Air Levels"));
    }
}
