namespace FrontlineDelta.Engine.Input;

/// <summary>Analog inputs of the first gamepad, each from -1 to 1 (triggers 0 to 1); stick Y is positive upward.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
