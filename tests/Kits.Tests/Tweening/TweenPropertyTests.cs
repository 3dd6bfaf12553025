using System.Numerics;
using FrontlineDelta.Kits.Tweening;

namespace FrontlineDelta.Kits.Tests.Tweening;

public class TweenPropertyTests
{
    // Every property, from its start value in the stage to a target, with its value half-way: a linear tween
    // is at 0.5 of the way, an out-quad one at 0.75.
    public static TheoryData<TweenProperty, Vector4, Vector4, Ease, bool> Cases()
    {
        var data = new TheoryData<TweenProperty, Vector4, Vector4, Ease, bool>();
        (TweenProperty Property, Vector4 From, Vector4 To)[] targets =
        [
            (TweenProperty.Position, new(10f, 0f, 0f, 0f), new(14f, -2f, 8f, 0f)),
            (TweenProperty.LocalPosition, Vector4.Zero, new(2f, 4f, -2f, 0f)),
            (TweenProperty.Scale, new(1f, 1f, 1f, 0f), new(3f, 1f, 0f, 0f)),
            (TweenProperty.Rotation, Vector4.Zero, new(0f, 90f, 0f, 0f)),
            (TweenProperty.AnchoredPosition, Vector4.Zero, new(100f, -50f, 0f, 0f)),
            (TweenProperty.Color, Vector4.One, new(0f, 0.5f, 1f, 0f)),
            (TweenProperty.Alpha, new(1f, 0f, 0f, 0f), Vector4.Zero),
            (TweenProperty.GroupAlpha, new(1f, 0f, 0f, 0f), new(0.2f, 0f, 0f, 0f)),
        ];
        foreach (var (property, from, to) in targets)
        {
            foreach (var ease in new[] { Ease.Linear, Ease.OutQuad })
            {
                data.Add(property, from, to, ease, false);
                data.Add(property, from, to, ease, true);
            }
        }

        return data;
    }

    // Guards: a property written to the wrong place, an easing not applied, and a scaled tween that moves
    // (or a real-time one that stalls) while the game's time stands still.
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_property_eases_half_way_then_stands_or_finishes_at_time_scale_zero(TweenProperty property, Vector4 from, Vector4 to, Ease ease, bool realTime)
    {
        using var stage = new TweenStage();
        var completed = 0;
        var tween = stage.Start(property, to).SetEase(ease).SetIgnoreTimeScale(realTime).OnComplete(() => completed++);

        stage.Frames(30);
        var half = from + ((to - from) * (ease == Ease.Linear ? 0.5f : 0.75f));
        AssertNear(half, stage.Read(property));

        stage.TimeScale = 0f;
        stage.Frames(40);

        if (realTime)
        {
            AssertNear(to, stage.Read(property));
            Assert.Equal((TweenState.Completed, 1), (tween.State, completed));
        }
        else
        {
            AssertNear(half, stage.Read(property));
            Assert.Equal((TweenState.Playing, 0), (tween.State, completed));
        }
    }

    // A scaled tween at half speed takes twice as long; it must not finish on real time.
    [Fact]
    public void Scaled_tween_at_half_time_scale_finishes_after_two_real_seconds()
    {
        using var stage = new TweenStage();
        stage.TimeScale = 0.5f;
        var tween = stage.Label.TweenAlpha(0f, 1f).SetEase(Ease.Linear);

        stage.Frames(60);
        Assert.Equal(0.5f, stage.Label.Color.A, 3);
        stage.Frames(62);

        Assert.Equal(TweenState.Completed, tween.State);
        Assert.Equal(0f, stage.Label.Color.A);
    }

    // Back curves overshoot past the end; a colour must stay a colour.
    [Fact]
    public void Overshooting_colour_stays_within_range_while_a_scale_overshoots()
    {
        using var stage = new TweenStage();
        stage.Label.TweenColor(new Engine.Mathematics.Color(1f, 1f, 1f, 1f), 1f).From(new Vector4(0f, 0f, 0f, 0f)).SetEase(Ease.OutBack);
        stage.Body.Transform.TweenScale(new Vector3(2f), 1f).SetEase(Ease.OutBack);

        stage.Frames(45);

        Assert.Equal(1f, stage.Label.Color.A);
        Assert.True(stage.Body.Transform.LocalScale.X > 2f);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    public void Every_curve_starts_at_zero_and_ends_at_one_even_for_out_of_range_input(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 4);
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN), 4);
    }

    private static void AssertNear(Vector4 expected, Vector4 actual)
    {
        Assert.True(Vector4.Distance(expected, actual) < 0.02f, $"expected {expected}, got {actual}");
    }
}
