namespace FrontlineDelta.Kits.Ads;

/// <summary>How one network's stand-in answers a load: after this many seconds of real time, filled with this probability.</summary>
public sealed record NetworkStandInSettings(float LatencySeconds, float FillRate)
{
    public const float MaxLatencySeconds = 60f;

    /// <summary>The same values brought into range: latency 0 to 60 s, fill rate 0 to 1 (non-numbers give the defaults).</summary>
    public NetworkStandInSettings Clamped(NetworkStandInSettings defaults) => new(
        float.IsFinite(LatencySeconds) ? Math.Clamp(LatencySeconds, 0f, MaxLatencySeconds) : defaults.LatencySeconds,
        float.IsFinite(FillRate) ? Math.Clamp(FillRate, 0f, 1f) : defaults.FillRate);
}
