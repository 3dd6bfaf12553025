using System.Numerics;

namespace FrontlineDelta.Kits.Tweening;

public sealed partial class Tween
{
    // Frame times summed in floats drift a little; without slack a one-second tween at 60 frames per second
    // would sometimes take a 61st frame.
    private const float Slack = 1e-5f;

    /// <summary>Steps by this frame's time; false once completed or killed, so the runner drops it.</summary>
    internal bool Advance(float scaledDeltaSeconds, float unscaledDeltaSeconds)
    {
        if (!IsActive)
        {
            return false;
        }

        if (_binding.IsGone)
        {
            State = TweenState.Killed;
            return false;
        }

        var delta = IgnoresTimeScale ? unscaledDeltaSeconds : scaledDeltaSeconds;
        if (State == TweenState.Delayed)
        {
            _delayLeft -= delta;
            if (_delayLeft > Slack)
            {
                return true;
            }

            delta = Math.Max(0f, -_delayLeft);
            _delayLeft = 0f;
            Begin();
        }

        _elapsed += delta;
        if (_elapsed >= _durationSeconds - Slack)
        {
            // Whole cycles at once, so a long frame or a tiny duration costs no more than a short one.
            var cycles = _durationSeconds > 0f ? (long)Math.Floor((_elapsed + Slack) / _durationSeconds) : long.MaxValue;
            if (_loops > 0 && cycles >= _loops - _completedLoops)
            {
                Finish();
                return false;
            }

            if (_durationSeconds <= 0f)
            {
                // A zero-length tween that loops for ever has nothing to show between its ends.
                _binding.Write(ValueAt(1f, IsReversed(_completedLoops)));
                return true;
            }

            _completedLoops += cycles;
            _elapsed = Math.Max(0f, _elapsed - (float)(cycles * (double)_durationSeconds));
        }

        _binding.Write(ValueAt(_elapsed / _durationSeconds, IsReversed(_completedLoops)));
        return true;
    }

    private void Begin()
    {
        if (!_hasFrom)
        {
            _from = _binding.Read();
        }

        State = TweenState.Playing;
    }

    private void Finish()
    {
        _binding.Write(ValueAt(1f, IsReversed(_loops - 1)));
        State = TweenState.Completed;
        try
        {
            _onComplete?.Invoke();
            if (_onCompleteWithObject is not null && _completeArgument is not null)
            {
                _onCompleteWithObject(_completeArgument);
            }
        }
        catch (Exception ex)
        {
            _host.Log.Error($"The completion callback of a {Property} tween on '{Owner.Name}' failed: {ex}");
        }
    }

    /// <summary>A yoyo plays its odd cycles backwards, curve and all.</summary>
    private bool IsReversed(long cycle) => _loopType == LoopType.Yoyo && (cycle & 1) == 1;

    private Vector4 ValueAt(float progress, bool reversed)
    {
        var eased = Easing.Evaluate(Ease, reversed ? 1f - progress : progress);
        return _from + ((_to - _from) * eased);
    }
}
