namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// When the stand-ins may put a full-screen ad up (an interstitial of any network, the house promotion): not while
/// the game holds them back (a first-start choice), and not for <see cref="MinSecondsBetween"/> seconds of real time
/// after the last one closed, as real networks cap how often they fill. Inside that window every network answers
/// that it has nothing ready. Rewarded videos, which the player asks for, are never held or counted.
/// </summary>
public sealed class FullScreenPacing
{
    private readonly TimeProvider _clock;
    private readonly HashSet<string> _holds = new(StringComparer.Ordinal);
    private long? _lastClosedAt;
    private bool _onScreen;

    public FullScreenPacing(TimeProvider clock, float minSecondsBetween)
    {
        _clock = clock;
        MinSecondsBetween = minSecondsBetween;
    }

    /// <summary>Real seconds after a full-screen ad closes before the next may show; 0 turns the cap off.</summary>
    public float MinSecondsBetween { get; }

    /// <summary>Whether a full-screen ad may show now.</summary>
    public bool IsOpen => _holds.Count == 0 && SecondsUntilOpen <= 0.0;

    /// <summary>Real seconds the cap still keeps full-screen ads back; 0 once it allows one (holds aside).</summary>
    public double SecondsUntilOpen
    {
        get
        {
            if (MinSecondsBetween <= 0f)
            {
                return 0.0;
            }

            if (_onScreen)
            {
                return MinSecondsBetween;
            }

            return _lastClosedAt is { } closed ? Math.Max(0.0, MinSecondsBetween - _clock.GetElapsedTime(closed).TotalSeconds) : 0.0;
        }
    }

    /// <summary>Keeps every full-screen ad back until <see cref="Release"/> with the same reason.</summary>
    public void Hold(string reason) => _holds.Add(reason);

    public void Release(string reason) => _holds.Remove(reason);

    public bool IsHeldFor(string reason) => _holds.Contains(reason);

    /// <summary>Why a full-screen ad cannot show now, for the log; null when it can.</summary>
    public string? Refusal() =>
        _holds.Count > 0 ? $"held back ({string.Join(", ", _holds)})"
        : SecondsUntilOpen > 0.0 ? FormattableString.Invariant($"capped for {SecondsUntilOpen:0.#} s more")
        : null;

    internal void Shown() => _onScreen = true;

    internal void Closed()
    {
        _onScreen = false;
        _lastClosedAt = _clock.GetTimestamp();
    }
}
