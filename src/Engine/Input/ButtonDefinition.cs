namespace FrontlineDelta.Engine.Input;

/// <summary>A named button such as "Jump" or "Fire1": held while any of its keys is, or its gamepad axis is pressed past half way.</summary>
public sealed class ButtonDefinition
{
    public required string Name { get; init; }

    public IReadOnlyList<KeyCode> Keys { get; init; } = [];

    public GamepadAxis? GamepadAxis { get; init; }
}
