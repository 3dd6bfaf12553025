/*
 * Holds a control's tint for each selection state as an immutable value, together with the
 * multiplier and fade time. ColorOf only picks the tint; applying the multiplier is left to the
 * caller.
 */
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>The tint a control shows in each state, times <see cref="ColorMultiplier"/>, faded over <see cref="FadeDurationSeconds"/> of real time.</summary>
public readonly record struct ColorBlock
{
    /// <summary>
    /// Needed for the property initializers to run; default(ColorBlock) skips them and leaves the
    /// multiplier and fade time at zero.
    /// </summary>
    public ColorBlock()
    {
    }

    public static ColorBlock Default => new();

    public Color NormalColor { get; init; } = Color.White;

    public Color HighlightedColor { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; init; } = new(0.78f, 0.78f, 0.78f);

    public Color SelectedColor { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color DisabledColor { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float ColorMultiplier { get; init; } = 1f;

    public float FadeDurationSeconds { get; init; } = 0.1f;

    /// <summary>
    /// A state without its own arm falls back to NormalColor.
    /// </summary>
    public Color ColorOf(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
