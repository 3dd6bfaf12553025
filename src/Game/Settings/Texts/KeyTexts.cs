using System.Globalization;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// Keys and bound functions as the key window, its prompts and the hints name them, in the chosen language: a key with
/// words in its name ("Left Shift", "Left Mouse", "Pad A") has a text of its own, a numbered one ("Numpad 4",
/// "Mouse 5") a pattern, and a letter, digit, sign or F key is written the same in every language.
/// </summary>
public static class KeyTexts
{
    private const string KeyPrefix = "options.keys.key.";
    private const string FunctionPrefix = "options.keys.function.";

    private static readonly Dictionary<KeyCode, string> s_numpadSigns = new()
    {
        [KeyCode.KeypadPeriod] = ".",
        [KeyCode.KeypadDivide] = "/",
        [KeyCode.KeypadMultiply] = "*",
        [KeyCode.KeypadMinus] = "-",
        [KeyCode.KeypadPlus] = "+",
    };

    public static Phrase Key(Localizer localizer, KeyCode code)
    {
        var c = CultureInfo.InvariantCulture;
        if (code is >= KeyCode.Keypad0 and <= KeyCode.Keypad9)
        {
            return T(KeyPrefix + "numpad", ((int)(code - KeyCode.Keypad0)).ToString(c));
        }

        if (s_numpadSigns.TryGetValue(code, out var sign))
        {
            return T(KeyPrefix + "numpad", sign);
        }

        if (code is >= KeyCode.Mouse3 and <= KeyCode.Mouse6)
        {
            return T(KeyPrefix + "mousebutton", ((int)(code - KeyCode.Mouse0) + 1).ToString(c));
        }

        if (!Enum.IsDefined(code))
        {
            return T(KeyPrefix + "code", ((int)code).ToString(c));
        }

        if (code > KeyCode.JoystickButton13)
        {
            return T(KeyPrefix + "padbutton", ((int)(code - KeyCode.JoystickButton0) + 1).ToString(c));
        }

        var key = KeyPrefix + code.ToString().ToLowerInvariant();
        return localizer.Knows(key) ? T(key) : T(OptionTexts.Plain, KeyNames.ForPerson(code));
    }

    /// <summary>What a binding does ("Move forward"); a function the tables lack shows its record's description.</summary>
    public static Phrase Function(Localizer localizer, bl_KeyInfo info)
    {
        var key = FunctionPrefix + info.Function.ToLowerInvariant();
        return localizer.Knows(key) ? T(key) : T(OptionTexts.Plain, info.Description);
    }
}
