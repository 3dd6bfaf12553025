namespace FrontlineDelta.Engine.Input;

/// <summary>Names and validity of key codes, for bindings read from the store and for scripts.</summary>
public static class KeyCodes
{
    /// <summary>Exclusive upper bound of every defined code; sizes the per-frame key arrays.</summary>
    public const int Capacity = 1024;

    private static readonly KeyCode[] s_ascending = [.. Enum.GetValues<KeyCode>().Distinct().Order()];

    /// <summary>Every code in ascending numeric order (mouse and joystick buttons included).</summary>
    public static IReadOnlyList<KeyCode> All => s_ascending;

    public static bool IsDefined(int code) => code is >= 0 and < Capacity && Enum.IsDefined((KeyCode)code);

    /// <summary>The code for a stored integer; an unknown code becomes <see cref="KeyCode.None"/>, which is never held.</summary>
    public static KeyCode FromStored(int code) => IsDefined(code) ? (KeyCode)code : KeyCode.None;

    /// <summary>The name of a code as bindings show it, for example "LeftShift".</summary>
    public static string NameOf(KeyCode code) => Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Parses a name ("Space", "w", "mouse0") or a numeric code.</summary>
    public static bool TryParse(string text, out KeyCode code)
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            code = FromStored(number);
            return code != KeyCode.None || number == 0;
        }

        if (Enum.TryParse(text, ignoreCase: true, out code) && Enum.IsDefined(code))
        {
            return true;
        }

        code = KeyCode.None;
        return false;
    }

    public static KeyCode Mouse(int button) => button is >= 0 and <= 6 ? KeyCode.Mouse0 + button : KeyCode.None;

    public static KeyCode JoystickButton(int button) => button is >= 0 and <= 19 ? KeyCode.JoystickButton0 + button : KeyCode.None;
}
