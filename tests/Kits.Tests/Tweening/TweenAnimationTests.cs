using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Tweening;

namespace FrontlineDelta.Kits.Tests.Tweening;

public class TweenAnimationTests
{
    // A tween wired in the scene plays when its object starts and each time it is shown again: hiding it half-way must end it
    // silently, and showing it again must replay it from its start value.
    [Fact]
    public void Animation_replays_on_each_showing_and_a_hidden_one_stays_silent()
    {
        using var stage = new TweenStage();
        var label = stage.Label.GameObject;
        label.SetActive(false);
        var animation = label.Add(new TweenAnimation
        {
            Property = TweenProperty.Alpha,
            From = new Vector4(0f),
            To = new Vector4(1f),
            DurationSeconds = 0.5f,
            Ease = Ease.Linear,
            OnComplete = () => stage.Calls.Add("shown"),
        });

        label.SetActive(true);
        stage.Frames(1);
        Assert.Equal(0f, stage.Label.Color.A);
        stage.Frames(15);
        label.SetActive(false);
        stage.Frames(60);
        Assert.Empty(stage.Calls);
        Assert.Equal(TweenState.Killed, animation.Current!.State);

        label.SetActive(true);
        Assert.Equal(0f, stage.Label.Color.A);
        stage.Frames(32);

        Assert.Equal(["shown"], stage.Calls);
        Assert.Equal(1f, stage.Label.Color.A);
    }

    // A real-time animation plays under a dialog that stopped time, and hands its object argument on.
    [Fact]
    public void Real_time_animation_completes_at_time_scale_zero_with_its_object_argument()
    {
        using var stage = new TweenStage();
        stage.TimeScale = 0f;
        GameObject? passed = null;
        stage.Body.Add(new TweenAnimation
        {
            Property = TweenProperty.Scale,
            To = new Vector4(2f, 2f, 2f, 0f),
            DurationSeconds = 0.5f,
            IgnoreTimeScale = true,
            OnCompleteWithObject = obj => passed = obj,
            CompleteArgument = stage.Label.GameObject,
        });

        stage.Frames(32);

        Assert.Same(stage.Label.GameObject, passed);
        Assert.Equal(new Vector3(2f), stage.Body.Transform.LocalScale);
    }

    // An animation of a graphic on an object without one is a scene mistake: say so, do not throw.
    [Fact]
    public void Animation_of_a_missing_graphic_warns_and_does_nothing()
    {
        using var stage = new TweenStage();

        var animation = stage.Body.Add(new TweenAnimation { Property = TweenProperty.Color, To = Vector4.Zero });
        stage.Frames(2);

        Assert.Null(animation.Current);
        Assert.Contains(stage.Test.LogSink.Messages(Engine.Logging.LogLevel.Warning), m => m.Contains("Color", StringComparison.Ordinal));
    }
}
