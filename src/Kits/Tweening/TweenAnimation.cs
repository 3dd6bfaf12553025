using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Tweening;

/// <summary>
/// A tween set up on an object in the scene: it plays when the object starts and each time it is shown again (from
/// <see cref="From"/> when given, else from the current value) and is killed, without its callbacks, when
/// the object is hidden or destroyed. The completion handlers are wired by the scene, with or without an
/// object argument. Values follow <see cref="TweenProperty"/>'s packing.
/// </summary>
public sealed class TweenAnimation : Component
{
    private bool _started;

    public TweenProperty Property;
    public Vector4? From;
    public Vector4 To;
    public float DurationSeconds = 1f;
    public float DelaySeconds;
    public Ease Ease = Ease.OutQuad;
    public int Loops = 1;
    public LoopType LoopType;

    /// <summary>Plays on real time, for texts and panels shown while the game's time stands.</summary>
    public bool IgnoreTimeScale;

    public Action? OnComplete;
    public Action<GameObject>? OnCompleteWithObject;
    public GameObject? CompleteArgument;

    /// <summary>The tween of the latest showing; null before the first.</summary>
    public Tween? Current { get; private set; }

    // The first showing plays from Start, with the rest of the scene's start-up: a scene that holds time
    // from its own Start (a briefing) then holds the animation from its first frame.
    protected override void Start()
    {
        _started = true;
        Play();
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            Play();
        }
    }

    protected override void OnDisable() => Current?.Kill();

    private void Play()
    {
        Current?.Kill();
        Current = GameObject.TweenValue(Property, To, DurationSeconds);
        if (Current is null)
        {
            Log.Warning($"{this}: nothing on the object to animate as {Property}.");
            return;
        }

        Current.SetEase(Ease).SetDelay(DelaySeconds).SetLoops(Loops, LoopType).SetIgnoreTimeScale(IgnoreTimeScale);
        if (From is { } from)
        {
            Current.From(from);
        }

        if (OnComplete is not null)
        {
            Current.OnComplete(OnComplete);
        }

        if (OnCompleteWithObject is not null && CompleteArgument is not null)
        {
            Current.OnComplete(OnCompleteWithObject, CompleteArgument);
        }
    }
}
