namespace FrontlineDelta.Engine.Input;

/// <summary>A named button such as "Jump" or "Fire1": held while any of its keys is, or its gamepad axis is pressed past half way.</summary>
public sealed class ButtonDefinition
{
    public required string Name { get; init; }

    /// <summary>The keys that hold the button; key bindings replace them while the game runs.</summary>
    public IReadOnlyList<KeyCode> Keys { get; set; } = [];

    public GamepadAxis? GamepadAxis { get; init; }
}
