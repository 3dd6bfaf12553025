using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

public class CrossFadeTests
{
    // A fade on real time must finish while the game is paused; one on scaled time must stand still until it resumes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fade_at_time_scale_zero_completes_only_on_real_time(bool ignoreTimeScale)
    {
        Image? image = null;
        using var test = new TestHost(scene => image = UiScene.Panel(UiScene.Canvas(scene), "Flash", Vector2.Zero, new Vector2(50f, 50f)));
        test.Start();
        test.Host.Time.TimeScale = 0f;

        image!.CrossFadeColor(Color.Red, 0.25f, ignoreTimeScale);
        test.Host.StepSeconds(0.5f);

        var drawn = UiSystem.Of(test.Host).Canvases[0].DrawCommands[0].Color;
        Assert.Equal(ignoreTimeScale ? Color.Red : Color.White, drawn);
        Assert.Equal(!ignoreTimeScale, image.IsFading);

        test.Host.Time.TimeScale = 1f;
        test.Host.StepSeconds(0.5f);
        Assert.Equal(Color.Red, image.Tint);
    }

    // A half-done fade must sit between its ends, and the alpha fade must leave the colour channels alone.
    [Fact]
    public void Alpha_fade_moves_only_alpha_and_passes_through_the_middle()
    {
        Image? image = null;
        using var test = new TestHost(scene => image = UiScene.Panel(UiScene.Canvas(scene), "Hint", Vector2.Zero, new Vector2(50f, 50f)));
        test.Start();
        image!.Tint = new Color(0.2f, 0.4f, 0.6f, 1f);

        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: true);
        test.Step(30);

        Assert.Equal(0.5f, image.Tint.A, 2);
        Assert.Equal(0.4f, image.Tint.G);
        test.Step(31);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.Tint);
    }

    // A button's state colours must animate on real time, so a paused menu still highlights under the mouse.
    [Fact]
    public void Button_highlight_fades_in_while_paused()
    {
        Button? button = null;
        using var test = new TestHost(scene => button = UiScene.Button(UiScene.Canvas(scene), "Resume", Vector2.Zero, new Vector2(100f, 40f)));
        test.Start();
        button!.Colors = ColorBlock.Default with { HighlightedColor = Color.Yellow, FadeDurationSeconds = 0.2f };
        test.Host.Time.TimeScale = 0f;

        test.Host.Input.Raw.MousePosition = new Vector2(640f, 360f);
        test.Host.StepSeconds(0.5f);

        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(Color.Yellow, button.TargetGraphic!.Tint);
    }
}
