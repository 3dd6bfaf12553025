using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Settings;

/// <summary>The frame counter: a smoothed frame time and its rate, shown while the frame-counter option is on.</summary>
public class bl_FramesPerSecondsPro : Component
{
    /// <summary>Rates at or above this are no real frame rate (time stopped): they read "---".</summary>
    public const float UnmeasurableRate = 100000f;

    public Text? FPSText;

    /// <summary>Smoothed frame time in seconds.</summary>
    public float deltaTime;

    private int _shownTenthsMs = -1;
    private int _shownRate = -1;

    /// <summary>The reading for a smoothed frame time, as the counter shows it ("16.7 MS (60 FPS)" in English).</summary>
    public static Phrase Reading(float smoothedSeconds)
    {
        var rate = 1f / smoothedSeconds;
        return float.IsFinite(rate) && rate < UnmeasurableRate
            ? T("options.fps.reading", smoothedSeconds * 1000f, rate)
            : T("options.fps.unmeasurable", smoothedSeconds * 1000f);
    }

    protected override void Update()
    {
        if (FPSText is null)
        {
            return;
        }

        deltaTime += (Time.DeltaTime - deltaTime) * 0.1f;

        // A new text only when the reading changes, so a steady counter allocates nothing.
        var tenthsMs = (int)MathF.Round(deltaTime * 10000f);
        var rate = 1f / deltaTime;
        var shownRate = float.IsFinite(rate) && rate < UnmeasurableRate ? (int)MathF.Round(rate) : -2;
        if (tenthsMs != _shownTenthsMs || shownRate != _shownRate)
        {
            _shownTenthsMs = tenthsMs;
            _shownRate = shownRate;
            FPSText.Say(Reading(deltaTime));
        }
    }
}
