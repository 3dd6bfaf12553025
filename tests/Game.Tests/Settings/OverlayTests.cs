using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Tests.Settings;

public class OverlayTests
{
    // Brightness 0 used to make the overlay opaque: a black screen, the next start too, with the slider lost in it.
    [Theory]
    [InlineData(0.25f, 0.45f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0.6f)]
    [InlineData(-3f, 0.6f)]
    [InlineData(0.5f, 0.3f)]
    public void SetValue_dims_the_screen_as_the_brightness_is_low_but_never_blacks_it_out(float brightness, float opacity)
    {
        using var test = OverlayHost(out var overlay, out _);

        overlay.SetValue(brightness);

        Assert.Equal(opacity, overlay.GetComponent<CanvasGroup>()!.Alpha, 5);
    }

    // A full-screen overlay must never swallow clicks meant for the screens under it, and must not darken
    // anything before the options apply a brightness.
    [Fact]
    public void The_overlay_starts_clear_lets_clicks_through_and_draws_over_the_screens_below_the_loading_screen()
    {
        using var test = OverlayHost(out var overlay, out var clicks);
        overlay.SetValue(0.2f);
        test.Step();

        Assert.True(UiSystem.Of(test.Host).Click("Under").Clicked);
        Assert.Equal(1, clicks());
        var sort = overlay.GetComponentInParent<Canvas>()!.SortOrder;
        // InRange includes both ends, so a sort order of 0 or 1000 fails.
        Assert.InRange(sort, 1, 999);
    }

    [Fact]
    public void Until_SetValue_the_overlay_keeps_the_scenes_opacity()
    {
        using var test = OverlayHost(out var overlay, out _);
        test.Step(3);

        // Three frames have passed, so an update that darkened the screen by itself would show
        // here.
        Assert.Equal(0f, overlay.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, overlay.Value);
    }

    private static TestHost OverlayHost(out bl_BrightnessImage overlay, out Func<int> clicks)
    {
        // A lambda can't capture an out parameter, so the builder fills this local and it is
        // copied out after the start.
        bl_BrightnessImage? made = null;
        var count = 0;
        var test = new TestHost(scene =>
        {
            var screens = UiFactory.Canvas(scene, "Screens");
            UiFactory.Button(screens, "Under", "GO", Vector2.Zero, new Vector2(200f, 60f), () => count++);
            made = SettingsOverlays.Build(scene).Overlay;
        });
        test.Start();
        test.Step();
        overlay = made!;
        // Handed out as a delegate because count goes on changing after this method returns.
        clicks = () => count;
        return test;
    }
}
