/*
 * Stateless curve maths behind a tween's motion: Tween.ValueAt passes in its cycle progress,
 * already flipped for a reversed yoyo cycle, and scales the start-to-end difference by the result.
 * Simple curves are computed inside the switch, while bounce and elastic have helpers that rely on
 * Evaluate having clamped the input.
 */
namespace FrontlineDelta.Kits.Tweening;

/// <summary>Maps a tween's linear progress (0 to 1) to its eased progress; every curve starts at 0 and ends at 1.</summary>
public static class Easing
{
    /// <summary>
    /// Sets OutBack's peak: about 1.1 near t = 0.58, before it settles to 1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>Eased progress at <paramref name="t"/>, which is clamped to 0..1; the result may leave 0..1 for back and elastic curves.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // NaN needs its own test because Math.Clamp passes it through.
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        // Linear and undefined enum values share the default arm.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.OutBack => 1f + ((BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f)) + (BackOvershoot * MathF.Pow(t - 1f, 2f)),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => OutElastic(t),
            _ => t,
        };
    }

    private static float OutBounce(float t)
    {
        // n equals d squared, so the first arc reaches exactly 1 at t = 1/d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Re-centres t on this arc's lowest point, where the result dips to 0.75.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    private static float OutElastic(float t)
    {
        // At t = 1 the formula gives about 1.0005, so the ends are returned exactly.
        if (t is 0f or 1f)
        {
            return t;
        }

        const float period = 2f * MathF.PI / 3f;
        return (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * period)) + 1f;
    }
}
