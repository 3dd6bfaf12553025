using FrontlineDelta.Engine.Timing;

namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The host's real-time clock as a <see cref="TimeProvider"/>: in a window it follows the wall clock frame by frame,
/// headless it advances by the fixed step, so a headless run paces its ads the same every time.
/// </summary>
internal sealed class HostRealTimeClock(GameTime time) : TimeProvider
{
    private const long TicksPerSecond = TimeSpan.TicksPerSecond;

    public override long TimestampFrequency => TicksPerSecond;

    public override long GetTimestamp() => (long)(time.RealtimeSinceStartupAsDouble * TicksPerSecond);
}
