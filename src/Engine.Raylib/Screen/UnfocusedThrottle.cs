namespace FrontlineDelta.Engine.Raylib.Screen;

/// <summary>
/// Decides whether the window runs at the low frame rate of an unfocused window. A window can get the pointer
/// without the focus (no window manager, focus following the mouse); capped, two quick clicks fell into one input
/// poll and the first was lost. So pointer input to the window lifts the cap until it has been still for a while.
/// </summary>
internal sealed class UnfocusedThrottle
{
    public const double IdleSeconds = 2d;

    private double _lastInputAt = double.NegativeInfinity;

    /// <summary>Whether to throttle this frame.</summary>
    /// <param name="enabled">Throttling when unfocused is wanted at all.</param>
    /// <param name="focused">The window has the keyboard focus.</param>
    /// <param name="pointerInput">The pointer moved, scrolled or a button changed since the last poll.</param>
    /// <param name="nowSeconds">A monotonic clock.</param>
    public bool Next(bool enabled, bool focused, bool pointerInput, double nowSeconds)
    {
        if (pointerInput)
        {
            _lastInputAt = nowSeconds;
        }

        return enabled && !focused && nowSeconds - _lastInputAt >= IdleSeconds;
    }
}
