using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Tweening;

/// <summary>
/// One running animation of one property of one object, made by the <see cref="Tweens"/> entry points and
/// stepped by the host's <see cref="TweenRunner"/> before the frame's updates. Set it up in the same frame
/// it is made: time starts counting from the next frame. The start value is read when the delay is over,
/// unless <see cref="From(Vector4)"/> gives one, which is applied at once.
/// <para>
/// A tween belongs to its target object: once that object (or a parent) is destroyed, or asked to be
/// destroyed this frame, the tween is killed and its completion callback never runs. It goes on while the
/// object is inactive, like the rest of the scene's clocks.
/// </para>
/// </summary>
public sealed partial class Tween
{
    private readonly TweenBinding _binding;
    private readonly GameHost _host;
    private Vector4 _from;
    private readonly Vector4 _to;
    private bool _hasFrom;
    private readonly float _durationSeconds;
    private float _delaySeconds;
    private float _delayLeft;
    private float _elapsed;
    private int _loops = 1;
    private long _completedLoops;
    private LoopType _loopType;
    private Action? _onComplete;
    private Action<GameObject>? _onCompleteWithObject;
    private GameObject? _completeArgument;

    internal Tween(TweenBinding binding, Vector4 to, float durationSeconds)
    {
        _binding = binding;
        _host = binding.Owner.Scene.Host;
        _to = to;
        _durationSeconds = Sanitise(durationSeconds);
        CreatedFrame = _host.Time.FrameCount;
    }

    /// <summary>The object the tween belongs to.</summary>
    public GameObject Owner => _binding.Owner;

    public TweenProperty Property => _binding.Property;

    public TweenState State { get; private set; } = TweenState.Delayed;

    /// <summary>Waiting or playing: not yet completed or killed.</summary>
    public bool IsActive => State is TweenState.Delayed or TweenState.Playing;

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Whether it runs on real time, so it plays while the time scale is 0.</summary>
    public bool IgnoresTimeScale { get; private set; }

    internal long CreatedFrame { get; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits this long (on the tween's own clock) before reading the start value and playing.</summary>
    public Tween SetDelay(float delaySeconds)
    {
        if (State == TweenState.Delayed)
        {
            _delayLeft += Sanitise(delaySeconds) - _delaySeconds;
            _delaySeconds = Sanitise(delaySeconds);
        }

        return this;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1: for ever, so it never completes); 0 or 1 plays once.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = loopType;
        return this;
    }

    /// <summary>Runs on real time when true (menus and dialogs shown while time stands), on scaled time otherwise.</summary>
    public Tween SetIgnoreTimeScale(bool ignoreTimeScale = true)
    {
        IgnoresTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Starts from this value instead of the current one, and shows it at once, delay or not.</summary>
    public Tween From(Vector4 value)
    {
        if (State != TweenState.Delayed)
        {
            return this;
        }

        _from = value;
        _hasFrom = true;
        _binding.Write(value);
        return this;
    }

    public Tween From(Vector3 value) => From(new Vector4(value, 0f));

    public Tween From(Vector2 value) => From(new Vector4(value, 0f, 0f));

    public Tween From(float value) => From(new Vector4(value, 0f, 0f, 0f));

    public Tween From(Engine.Mathematics.Color value) => From(new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>Called once when the last cycle ends (never when killed).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Called once with <paramref name="argument"/> when the last cycle ends (never when killed).</summary>
    public Tween OnComplete(Action<GameObject> callback, GameObject argument)
    {
        _onCompleteWithObject = callback;
        _completeArgument = argument;
        return this;
    }

    /// <summary>Stops where it is, without its callback. Harmless once finished.</summary>
    public void Kill()
    {
        if (IsActive)
        {
            State = TweenState.Killed;
        }
    }

    private static float Sanitise(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
}
