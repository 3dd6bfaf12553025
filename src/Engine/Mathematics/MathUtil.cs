/*
 * Clamps, interpolates, wraps and eases single floats, keeping no state, so SmoothDamp callers
 * must store one velocity per smoothed value.
 */
namespace FrontlineDelta.Engine.Mathematics;

/// <summary>Small scalar helpers that game code reaches for every frame.</summary>
public static class MathUtil
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float InverseLerp(float a, float b, float value) =>
        a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>
    /// Returns the target itself once within maxDelta, so steps do not oscillate around it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    /// <summary>Wraps <paramref name="value"/> into [0, length).</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - (MathF.Floor(value / length) * length), 0f, length);

    public static float PingPong(float value, float length)
    {
        // Folds a wave of period 2 * length: with length 3, value 4 gives t = 4 and returns 3 - |4
        // - 3| = 2.
        var t = Repeat(value, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>Critically damped approach toward a target; <paramref name="velocity"/> carries over between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTimeSeconds, float deltaSeconds)
    {
        smoothTimeSeconds = MathF.Max(0.0001f, smoothTimeSeconds);
        var omega = 2f / smoothTimeSeconds;
        var x = omega * deltaSeconds;
        // Approximates e^-x without an exponential call; x = 1 gives 1 / 2.715, about 0.368.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaSeconds;
        velocity = (velocity - (omega * temp)) * exp;
        var result = target + ((change + temp) * exp);
        // Both tests agree when the step reached or passed the target; snapping there and zeroing
        // velocity prevents overshoot.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }

        return result;
    }

    /// <summary>
    /// Tolerance is 1e-6 up to magnitude 1 and grows in proportion beyond, so 1000 allows 0.001.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);
}
