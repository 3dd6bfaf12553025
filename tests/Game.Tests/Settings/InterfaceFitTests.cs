using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;
using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;

namespace FrontlineDelta.Game.Tests.Settings;

public class InterfaceFitTests
{
    public static TheoryData<string> Modes => [SceneNames.Infantry, SceneNames.Tank, SceneNames.Air];

    private static Rect PauseButtonAt800x600(string mode, float hudScale)
    {
        using var game = new GameFixture(mode, t =>
        {
            t.Host.Store.SetFloat(K.HUDScale, hudScale);
            t.Host.GetService<IScreenService>()!.SetResolution(800, 600, false);
        });
        game.Host.Step(2);
        return game.FindAny("Pause Button").GetComponent<RectTransform>()!.ScreenRect;
    }

    // On a 4:3 window the fit used to be clamped to the width whatever the weight, so 0 and 1 looked the same.
    [Theory]
    [MemberData(nameof(Modes))]
    public void Interface_fit_0_and_1_lay_the_mission_screen_out_differently_at_800x600(string mode)
    {
        var heightFit = PauseButtonAt800x600(mode, 0f);
        var widthFit = PauseButtonAt800x600(mode, 1f);

        // Fitting the height (600 of 720) draws larger than fitting the width (800 of 1280).
        Assert.Equal(600f / 720f / (800f / 1280f), heightFit.Width / widthFit.Width, 2);
        foreach (var rect in (Rect[])[heightFit, widthFit])
        {
            Assert.InRange(rect.XMin, 0f, 800f);
            Assert.InRange(rect.XMax, 0f, 800f);
            Assert.InRange(rect.YMin, 0f, 600f);
            Assert.InRange(rect.YMax, 0f, 600f);
        }
    }
}
