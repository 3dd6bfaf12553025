using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Tests.Support;
using FrontlineDelta.Kits.Tweening;

namespace FrontlineDelta.Kits.Tests.Tweening;

public class TweenLifetimeTests
{
    public enum Removal
    {
        Object,
        Parent,
        QueuedBeforeTheLastFrame,
        DelayedDestroyDue,
        AnimatedComponent,
    }

    // A tween belongs to its target: whatever way the target goes, the callback must not run on a dead object.
    [Theory]
    [InlineData(Removal.Object)]
    [InlineData(Removal.Parent)]
    [InlineData(Removal.QueuedBeforeTheLastFrame)]
    [InlineData(Removal.DelayedDestroyDue)]
    [InlineData(Removal.AnimatedComponent)]
    public void Removing_the_target_kills_the_tween_and_its_callback_never_runs(Removal removal)
    {
        using var stage = new TweenStage();
        var tween = removal == Removal.AnimatedComponent
            ? stage.Label.TweenAlpha(0f, 1f).OnComplete(() => stage.Calls.Add("done"))
            : stage.Body.Transform.TweenScale(Vector3.Zero, 1f).OnComplete(() => stage.Calls.Add("done"));
        stage.Frames(30);

        switch (removal)
        {
            case Removal.Object:
                Component.Destroy(stage.Body);
                stage.Frames(1);
                break;
            case Removal.Parent:
                Component.Destroy(stage.Body.Transform.Parent!.GameObject);
                stage.Frames(1);
                break;
            case Removal.QueuedBeforeTheLastFrame:
                // Asked between frames: the object goes at the end of the frame in which the tween would end.
                stage.Frames(29);
                Component.Destroy(stage.Body);
                break;
            case Removal.DelayedDestroyDue:
                Component.Destroy(stage.Body, 0.2f);
                break;
            default:
                Component.Destroy(stage.Label);
                stage.Frames(1);
                break;
        }

        stage.Frames(60);

        Assert.Equal(TweenState.Killed, tween.State);
        Assert.Empty(stage.Calls);
        Assert.Equal(0, TweenRunner.Of(stage.Test.Host).Count);
    }

    // Handlers wired with and without an object argument both hear of the end, once, with the right object.
    [Fact]
    public void Completion_calls_the_plain_and_the_object_handler_once_each()
    {
        using var stage = new TweenStage();
        GameObject? passed = null;
        var ends = 0;
        stage.Body.Transform.TweenPosition(Vector3.One, 0.5f)
            .OnComplete(() => ends++)
            .OnComplete(obj => passed = obj, stage.Label.GameObject);

        stage.Frames(29);
        Assert.Equal(0, ends);
        stage.Frames(2);
        stage.Frames(60);

        Assert.Equal(1, ends);
        Assert.Same(stage.Label.GameObject, passed);
    }

    // Loops: a yoyo of two cycles comes back to its start, a restart of three plays three times, an endless one
    // never completes; each must end on the right value at the right time.
    [Theory]
    [InlineData(2, LoopType.Yoyo, 90, 1f)] // half-way back
    [InlineData(3, LoopType.Restart, 150, 2f)]
    [InlineData(3, LoopType.Yoyo, 150, 2f)]
    public void Looping_tween_ends_on_the_value_of_its_last_cycle(int loops, LoopType loopType, int midFrame, float endValue)
    {
        using var stage = new TweenStage();
        var tween = stage.Body.Transform.TweenScale(new Vector3(2f), 1f).SetEase(Ease.Linear).SetLoops(loops, loopType);

        stage.Frames(midFrame);
        Assert.Equal(1.5f, stage.Body.Transform.LocalScale.X, 2);
        Assert.True(tween.IsActive);
        stage.Frames((loops * 60) + 2 - midFrame);

        Assert.Equal(TweenState.Completed, tween.State);
        Assert.Equal(endValue, stage.Body.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Endless_loop_never_completes_nor_calls_back()
    {
        using var stage = new TweenStage();
        var tween = stage.Label.TweenAlpha(0f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => stage.Calls.Add("done"));

        stage.Frames(600);

        Assert.Equal(TweenState.Playing, tween.State);
        Assert.Empty(stage.Calls);
    }

    // An explicit start value shows at once (a text that fades in must not flash at full opacity while it waits);
    // without one the start is read when the delay ends, so a change made meanwhile is kept.
    [Fact]
    public void Delay_shows_an_explicit_start_at_once_and_reads_an_implicit_one_when_it_ends()
    {
        using var stage = new TweenStage();
        var fadeIn = stage.Label.TweenAlpha(1f, 1f).From(0f).SetDelay(1f).SetEase(Ease.Linear);
        stage.Body.Transform.TweenPosition(new Vector3(20f, 0f, 0f), 1f).SetDelay(1f).SetEase(Ease.Linear);

        Assert.Equal(0f, stage.Label.Color.A);
        stage.Frames(30);
        stage.Body.Transform.Position = new Vector3(16f, 0f, 0f);
        stage.Frames(30);
        Assert.Equal((TweenState.Playing, 0f), (fadeIn.State, stage.Label.Color.A));

        stage.Frames(30);
        Assert.Equal(0.5f, stage.Label.Color.A, 2);
        Assert.Equal(18f, stage.Body.Transform.Position.X, 2);
    }

    [Fact]
    public void Killed_tween_stays_where_it_was_and_stays_silent()
    {
        using var stage = new TweenStage();
        var tween = stage.Group.TweenAlpha(0f, 1f).SetEase(Ease.Linear).OnComplete(() => stage.Calls.Add("done"));
        stage.Frames(30);

        tween.Kill();
        stage.Frames(60);
        tween.Kill();

        Assert.Equal(0.5f, stage.Group.Alpha, 2);
        Assert.Equal(TweenState.Killed, tween.State);
        Assert.Empty(stage.Calls);
        Assert.Equal(0, stage.Body.KillTweens());
    }

    // Zero or nonsense durations must not divide by zero or hang: the tween jumps to its end on its first frame.
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void Tween_without_a_usable_duration_ends_on_its_first_frame(float seconds)
    {
        using var stage = new TweenStage();
        var tween = stage.Body.Transform.TweenLocalPosition(new Vector3(1f, 2f, 3f), seconds).OnComplete(() => stage.Calls.Add("done"));

        stage.Frames(1);

        Assert.Equal(TweenState.Completed, tween.State);
        Assert.Equal(new Vector3(1f, 2f, 3f), stage.Body.Transform.LocalPosition);
        Assert.Equal(["done"], stage.Calls);
    }

    // A failing handler is the handler's fault: it is logged, and the other tweens of the frame still run.
    [Fact]
    public void Throwing_callback_is_logged_and_the_next_tween_still_completes()
    {
        using var stage = new TweenStage();
        stage.Label.TweenAlpha(0f, 0.1f).OnComplete(() => throw new InvalidOperationException("broken handler"));
        var second = stage.Group.TweenAlpha(0f, 0.1f).OnComplete(() => stage.Calls.Add("second"));

        stage.Frames(10);

        Assert.Equal(TweenState.Completed, second.State);
        Assert.Equal(["second"], stage.Calls);
        Assert.Contains(stage.Test.Errors, e => e.Contains("broken handler", StringComparison.Ordinal));
    }

    // A tween made in a callback waits for the next frame instead of being stepped in the middle of the pass.
    [Fact]
    public void Tween_started_by_a_callback_plays_next()
    {
        using var stage = new TweenStage();
        Tween? next = null;
        stage.Label.TweenAlpha(0f, 0.5f).OnComplete(() => next = stage.Label.TweenAlpha(1f, 0.5f).SetEase(Ease.Linear));

        stage.Frames(31);
        Assert.NotNull(next);
        stage.Frames(30);

        Assert.Equal(TweenState.Completed, next!.State);
        Assert.Equal(1f, stage.Label.Color.A);
    }

    // Leaving the scene ends its tweens quietly, so no callback reaches a scene that is gone.
    [Fact]
    public void Scene_change_kills_the_old_scene_tweens()
    {
        using var stage = new TweenStage();
        stage.Test.Host.Scenes.Register("Other", _ => { });
        var tween = stage.Body.Transform.TweenScale(Vector3.Zero, 1f).OnComplete(() => stage.Calls.Add("done"));

        stage.Test.Host.Scenes.LoadSceneAsync("Other");
        stage.Frames(90);

        Assert.Equal(TweenState.Killed, tween.State);
        Assert.Empty(stage.Calls);
        Assert.Equal(0, TweenRunner.Of(stage.Test.Host).Count);
    }

    // Running tweens must not feed the garbage collector every frame.
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var stage = new TweenStage();
        for (var i = 0; i < 100; i++)
        {
            var body = stage.Test.Scene.CreateObject($"Spinner {i}");
            body.Transform.TweenRotation(new Vector3(0f, 360f, 0f), 0.7f).SetLoops(-1);
            body.Transform.TweenPosition(new Vector3(i, 2f, 0f), 0.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
        }

        stage.Label.TweenAlpha(0f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
        stage.Group.TweenAlpha(0f, 0.4f).SetLoops(-1, LoopType.Yoyo);

        // Warm enough for the runtime to have finished compiling the loop's code, which can allocate.
        stage.Frames(240);

        var allocated = AllocationMeter.SteadyBytes(() => stage.Frames(60));

        Assert.Equal(0, allocated);
        Assert.Equal(202, TweenRunner.Of(stage.Test.Host).Count);
    }
}
