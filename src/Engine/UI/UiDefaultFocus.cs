using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Marks the control that takes the keyboard and gamepad focus when its screen or dialog comes up: a menu's
/// first open level, a dialog's default button. Where several are reachable, the first in reading order wins.
/// </summary>
public sealed class UiDefaultFocus : Component
{
}
