using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>A running cross-fade of a graphic's tint: a value type, so a cloned graphic gets its own copy.</summary>
internal struct ColorFade
{
    public Color From;
    public Color To;
    public float ElapsedSeconds;
    public float DurationSeconds;
    public bool IgnoreTimeScale;
    public bool Active;

    /// <summary>Advances by this frame's time and returns the tint; clears <see cref="Active"/> once complete.</summary>
    public Color Advance(float unscaledDeltaSeconds, float scaledDeltaSeconds)
    {
        ElapsedSeconds += IgnoreTimeScale ? unscaledDeltaSeconds : scaledDeltaSeconds;
        var t = DurationSeconds <= 0f ? 1f : ElapsedSeconds / DurationSeconds;
        if (t >= 1f)
        {
            Active = false;
            return To;
        }

        return Color.Lerp(From, To, t);
    }
}
