using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Ui;

/// <summary>Marks a screen's buttons for keyboard and gamepad focus, where the screen is built.</summary>
public static class FocusMarks
{
    /// <summary>The button takes the focus when its screen or dialog comes up.</summary>
    public static Button TakesFocus(this Button button)
    {
        button.GameObject.AddComponent<UiDefaultFocus>();
        return button;
    }

    /// <summary>Escape and the gamepad's B press the button (only B where the screen handles Escape itself).</summary>
    public static Button GoesBack(this Button button, bool gamepadOnly = false)
    {
        button.GameObject.AddComponent<UiBackButton>().GamepadOnly = gamepadOnly;
        return button;
    }
}
