namespace FrontlineDelta.Engine.Input;

/// <summary>A named axis such as "Horizontal": keys and/or a gamepad axis, with smoothing like a thumb on a stick.</summary>
public sealed class AxisDefinition
{
    public required string Name { get; init; }

    public AxisSource Source { get; init; } = AxisSource.Keys;

    /// <summary>Keys that push the axis to 1; key bindings replace them while the game runs.</summary>
    public IReadOnlyList<KeyCode> PositiveKeys { get; set; } = [];

    public IReadOnlyList<KeyCode> NegativeKeys { get; set; } = [];

    /// <summary>A gamepad axis that also drives this axis, if any.</summary>
    public GamepadAxis? Gamepad { get; init; }

    public bool InvertGamepad { get; init; }

    /// <summary>Units per second toward the target (keys), or the multiplier (mouse).</summary>
    public float Sensitivity { get; set; } = 3f;

    /// <summary>Units per second back to 0 when nothing is held (keys).</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Jump to 0 at once when the opposite direction is pressed.</summary>
    public bool Snap { get; init; } = true;

    public float DeadZone { get; init; } = 0.15f;
}
