using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Marks the button that Escape and the gamepad's B press on its screen or dialog, as its own close button
/// would be clicked. Only a back button the pointer could reach right now answers (the topmost dialog's).
/// </summary>
public sealed class UiBackButton : Component
{
    /// <summary>The screen handles Escape itself (a mission's pause key); only the gamepad's B presses this one.</summary>
    public bool GamepadOnly { get; set; }
}
