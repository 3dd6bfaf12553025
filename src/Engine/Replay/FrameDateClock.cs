namespace FrontlineDelta.Engine.Replay;

/// <summary>
/// A calendar clock that starts at a given moment and moves on with the frames' real time: a recorded session and
/// its replay then see the same day, whenever the replay runs.
/// </summary>
public sealed class FrameDateClock(DateTimeOffset startUtc) : TimeProvider
{
    /// <summary>The seconds of real time the frames have run; set once the host exists.</summary>
    public Func<double> Elapsed { get; set; } = static () => 0d;

    public DateTimeOffset StartUtc { get; } = startUtc;

    public override DateTimeOffset GetUtcNow() => StartUtc + TimeSpan.FromSeconds(Elapsed());
}
