/*
 * Checks the text KeyNames.ForPerson gives for keyboard, mouse and gamepad codes, one case per
 * kind of name, including a code written as a bare number.
 */
using FrontlineDelta.Engine.Input;

namespace FrontlineDelta.Engine.Tests.Input;

// Hints and the key window showed the enum's names, "Mouse0" and "LeftShift", instead of a person's.
public class KeyNamesTests
{
    /// <summary>
    /// Mouse buttons past the named ones count from one, so Mouse4 reads "Mouse 5". The cast 777
    /// must still give a readable "Key 777", not an exception or an empty hint.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Mouse0, "Left Mouse")]
    [InlineData(KeyCode.Mouse1, "Right Mouse")]
    [InlineData(KeyCode.Mouse4, "Mouse 5")]
    [InlineData(KeyCode.LeftShift, "Left Shift")]
    [InlineData(KeyCode.RightControl, "Right Ctrl")]
    [InlineData(KeyCode.Alpha1, "1")]
    [InlineData(KeyCode.Keypad7, "Numpad 7")]
    [InlineData(KeyCode.Return, "Enter")]
    [InlineData(KeyCode.UpArrow, "Up")]
    [InlineData(KeyCode.CapsLock, "Caps Lock")]
    [InlineData(KeyCode.F12, "F12")]
    [InlineData(KeyCode.Space, "Space")]
    [InlineData(KeyCode.W, "W")]
    [InlineData(KeyCode.JoystickButton0, "Pad A")]
    [InlineData(KeyCode.JoystickButton12, "D-pad Down")]
    [InlineData((KeyCode)777, "Key 777")]
    public void Keys_have_the_names_a_player_uses(KeyCode code, string name) => Assert.Equal(name, KeyNames.ForPerson(code));
}
