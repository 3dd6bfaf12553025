namespace FrontlineDelta.Engine.Timing;

/// <summary>
/// The host's clock. Scaled delta = real delta × <see cref="TimeScale"/>, capped by
/// <see cref="MaximumDeltaTime"/> so a long stall does not fling objects across the level.
/// One time scale per host; scaled waits stand still at 0, real-time waits do not.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame (after the cap).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    /// <summary>Real seconds since the host started, advanced once per frame.</summary>
    public float UnscaledTime => (float)RealtimeSinceStartupAsDouble;

    public float RealtimeSinceStartup => (float)RealtimeSinceStartupAsDouble;

    public double RealtimeSinceStartupAsDouble { get; private set; }

    /// <summary>Number of the current frame; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Largest real delta a single frame may advance by, in seconds.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Fixed step for physics, in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 50f;

    /// <summary>
    /// Stops time from above the game (a full-screen ad): <see cref="TimeScale"/> reads 0 meanwhile, and what the
    /// game sets in the meantime (a pause dialog's 0, a mission start's 1) is what applies once the hold ends.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>Multiplies the passing of time; 0 stops it. Negative or non-finite values are refused.</summary>
    public float TimeScale
    {
        get => Held ? 0f : _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of 0 or more.");
            }

            _timeScale = value;
        }
    }

    /// <summary>Starts a new frame that lasted <paramref name="realDeltaSeconds"/> of real time.</summary>
    internal void BeginFrame(double realDeltaSeconds)
    {
        var real = double.IsFinite(realDeltaSeconds) ? Math.Clamp(realDeltaSeconds, 0d, MaximumDeltaTime) : 0d;
        FrameCount++;
        UnscaledDeltaTime = (float)real;
        DeltaTime = (float)(real * TimeScale);
        RealtimeSinceStartupAsDouble += real;
        TimeAsDouble += real * TimeScale;
    }
}
