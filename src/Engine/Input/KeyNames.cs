/*
 * Turns a key code into the label shown to a player. A fixed table answers first, for codes whose
 * enum name reads badly; the rest are named by numeric range, or by splitting the enum name into
 * words. The results are for display only, and nothing here changes after the table is built.
 */
using System.Globalization;
using System.Text;

namespace FrontlineDelta.Engine.Input;

/// <summary>Names of keys as a player calls them ("Left Mouse", "Left Shift", "1"), for hints and the key window.</summary>
public static class KeyNames
{
    /// <summary>
    /// These entries take precedence over the ranges in ForPerson: without its entry,
    /// JoystickButton0 would read "Pad 1" instead of "Pad A", and Mouse0 "Mouse 1".
    /// </summary>
    private static readonly Dictionary<KeyCode, string> s_special = new()
    {
        [KeyCode.None] = "None",
        [KeyCode.Return] = "Enter",
        [KeyCode.Quote] = "'",
        [KeyCode.Comma] = ",",
        [KeyCode.Minus] = "-",
        [KeyCode.Period] = ".",
        [KeyCode.Slash] = "/",
        [KeyCode.Semicolon] = ";",
        [KeyCode.Equals] = "=",
        [KeyCode.LeftBracket] = "[",
        [KeyCode.Backslash] = "\\",
        [KeyCode.RightBracket] = "]",
        [KeyCode.BackQuote] = "`",
        [KeyCode.UpArrow] = "Up",
        [KeyCode.DownArrow] = "Down",
        [KeyCode.RightArrow] = "Right",
        [KeyCode.LeftArrow] = "Left",
        [KeyCode.PageUp] = "Page Up",
        [KeyCode.PageDown] = "Page Down",
        [KeyCode.KeypadPeriod] = "Numpad .",
        [KeyCode.KeypadDivide] = "Numpad /",
        [KeyCode.KeypadMultiply] = "Numpad *",
        [KeyCode.KeypadMinus] = "Numpad -",
        [KeyCode.KeypadPlus] = "Numpad +",
        [KeyCode.KeypadEnter] = "Numpad Enter",
        [KeyCode.LeftControl] = "Left Ctrl",
        [KeyCode.RightControl] = "Right Ctrl",
        [KeyCode.PrintScreen] = "Print Screen",
        // A standard pad's face and shoulder buttons by the names printed on them (the backend maps them so).
        [KeyCode.JoystickButton0] = "Pad A",
        [KeyCode.JoystickButton1] = "Pad B",
        [KeyCode.JoystickButton2] = "Pad X",
        [KeyCode.JoystickButton3] = "Pad Y",
        [KeyCode.JoystickButton4] = "Pad LB",
        [KeyCode.JoystickButton5] = "Pad RB",
        [KeyCode.JoystickButton6] = "Pad Back",
        [KeyCode.JoystickButton7] = "Pad Start",
        [KeyCode.JoystickButton8] = "Pad L3",
        [KeyCode.JoystickButton9] = "Pad R3",
        [KeyCode.JoystickButton10] = "D-pad Up",
        [KeyCode.JoystickButton11] = "D-pad Right",
        [KeyCode.JoystickButton12] = "D-pad Down",
        [KeyCode.JoystickButton13] = "D-pad Left",
        [KeyCode.Mouse0] = "Left Mouse",
        [KeyCode.Mouse1] = "Right Mouse",
        [KeyCode.Mouse2] = "Middle Mouse",
    };

    /// <summary>
    /// Don't store the result as a binding: KeyCodes.TryParse rejects "Left Shift" and reads "1" as
    /// the numeric code 1, not as Alpha1. KeyCodes.NameOf gives the form that parses back.
    /// </summary>
    public static string ForPerson(KeyCode code)
    {
        if (s_special.TryGetValue(code, out var name))
        {
            return name;
        }

        // Keeps the numbers the same whatever culture the thread runs under.
        var c = CultureInfo.InvariantCulture;
        // Arms are tried from the top, so the numbered ranges must come before the general case,
        // which would turn Alpha7 into "Alpha7" rather than "7". Digits count from 0, but mouse
        // and pad buttons count from 1: Mouse3 becomes "Mouse 4" and JoystickButton14 "Pad 15".
        // The pad arm has no upper bound, so a defined code numbered above the joystick buttons
        // would be named as a pad button too. A code outside the enum that reaches the last arm
        // still gets a label, "Key " and its number.
        return code switch
        {
            >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(code - KeyCode.Alpha0)).ToString(c),
            >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "Numpad " + ((int)(code - KeyCode.Keypad0)).ToString(c),
            >= KeyCode.Mouse3 and <= KeyCode.Mouse6 => "Mouse " + ((int)(code - KeyCode.Mouse0) + 1).ToString(c),
            >= KeyCode.JoystickButton0 when Enum.IsDefined(code) => "Pad " + ((int)(code - KeyCode.JoystickButton0) + 1).ToString(c),
            _ when Enum.IsDefined(code) => Words(code.ToString()),
            _ => "Key " + ((int)code).ToString(c),
        };
    }

    // "CapsLock" -> "Caps Lock", "F12" stays.
    private static string Words(string name)
    {
        // Room for four added spaces before the builder has to grow; a longer result still works.
        var words = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            // A space goes only between a lower-case letter and a capital, so a run of capitals or
            // digits stays together. The check on i comes first because the first character has
            // none before it.
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1]))
            {
                words.Append(' ');
            }

            words.Append(name[i]);
        }

        return words.ToString();
    }
}
