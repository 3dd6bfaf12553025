/*
 * Pairs each engine key code with its raylib counterpart in two fixed tables, one for keyboard
 * keys and one for gamepad buttons. The input poller walks the tables by position each frame, asks
 * raylib about the raylib half of a pair and reports the engine half to the raw input. For one-off
 * translations, two dictionaries built from the keyboard table answer lookups in either direction.
 * All of it is created by the static initialiser, which the startup warmup runs on a pool thread
 * before the window opens, so nothing here may depend on a window or GL context.
 */
using FrontlineDelta.Engine.Input;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Input;

/// <summary>
/// The engine's stable key codes beside raylib's keyboard keys. The engine keeps its own numbering
/// (ASCII for printable keys) so stored bindings never depend on the windowing library.
/// </summary>
internal static class KeyMap
{
    /// <summary>
    /// A row's position matters as well as its content: the poller sizes its held, pressed and tap
    /// arrays by this table's length and uses the row number as the shared index. Enter, for
    /// example, is row 2, so a queued Enter press sets entry 2 of the pressed array and is reported
    /// as KeyCode.Return. Rows can be added or reordered freely, because those arrays are derived
    /// at run time, but an engine code or raylib key may appear in one row only, since the
    /// dictionaries below reject duplicates.
    /// </summary>
    private static readonly (KeyCode Engine, KeyboardKey Raylib)[] s_pairs =
    [
        (KeyCode.Backspace, KeyboardKey.Backspace),
        (KeyCode.Tab, KeyboardKey.Tab),
        (KeyCode.Return, KeyboardKey.Enter),
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Quote, KeyboardKey.Apostrophe),
        (KeyCode.Comma, KeyboardKey.Comma),
        (KeyCode.Minus, KeyboardKey.Minus),
        (KeyCode.Period, KeyboardKey.Period),
        (KeyCode.Slash, KeyboardKey.Slash),
        (KeyCode.Alpha0, KeyboardKey.Zero),
        (KeyCode.Alpha1, KeyboardKey.One),
        (KeyCode.Alpha2, KeyboardKey.Two),
        (KeyCode.Alpha3, KeyboardKey.Three),
        (KeyCode.Alpha4, KeyboardKey.Four),
        (KeyCode.Alpha5, KeyboardKey.Five),
        (KeyCode.Alpha6, KeyboardKey.Six),
        (KeyCode.Alpha7, KeyboardKey.Seven),
        (KeyCode.Alpha8, KeyboardKey.Eight),
        (KeyCode.Alpha9, KeyboardKey.Nine),
        (KeyCode.Semicolon, KeyboardKey.Semicolon),
        (KeyCode.Equals, KeyboardKey.Equal),
        (KeyCode.A, KeyboardKey.A),
        (KeyCode.B, KeyboardKey.B),
        (KeyCode.C, KeyboardKey.C),
        (KeyCode.D, KeyboardKey.D),
        (KeyCode.E, KeyboardKey.E),
        (KeyCode.F, KeyboardKey.F),
        (KeyCode.G, KeyboardKey.G),
        (KeyCode.H, KeyboardKey.H),
        (KeyCode.I, KeyboardKey.I),
        (KeyCode.J, KeyboardKey.J),
        (KeyCode.K, KeyboardKey.K),
        (KeyCode.L, KeyboardKey.L),
        (KeyCode.M, KeyboardKey.M),
        (KeyCode.N, KeyboardKey.N),
        (KeyCode.O, KeyboardKey.O),
        (KeyCode.P, KeyboardKey.P),
        (KeyCode.Q, KeyboardKey.Q),
        (KeyCode.R, KeyboardKey.R),
        (KeyCode.S, KeyboardKey.S),
        (KeyCode.T, KeyboardKey.T),
        (KeyCode.U, KeyboardKey.U),
        (KeyCode.V, KeyboardKey.V),
        (KeyCode.W, KeyboardKey.W),
        (KeyCode.X, KeyboardKey.X),
        (KeyCode.Y, KeyboardKey.Y),
        (KeyCode.Z, KeyboardKey.Z),
        (KeyCode.LeftBracket, KeyboardKey.LeftBracket),
        (KeyCode.Backslash, KeyboardKey.Backslash),
        (KeyCode.RightBracket, KeyboardKey.RightBracket),
        (KeyCode.BackQuote, KeyboardKey.Grave),
        (KeyCode.Delete, KeyboardKey.Delete),
        (KeyCode.UpArrow, KeyboardKey.Up),
        (KeyCode.DownArrow, KeyboardKey.Down),
        (KeyCode.RightArrow, KeyboardKey.Right),
        (KeyCode.LeftArrow, KeyboardKey.Left),
        (KeyCode.Insert, KeyboardKey.Insert),
        (KeyCode.Home, KeyboardKey.Home),
        (KeyCode.End, KeyboardKey.End),
        (KeyCode.PageUp, KeyboardKey.PageUp),
        (KeyCode.PageDown, KeyboardKey.PageDown),
        (KeyCode.F1, KeyboardKey.F1),
        (KeyCode.F2, KeyboardKey.F2),
        (KeyCode.F3, KeyboardKey.F3),
        (KeyCode.F4, KeyboardKey.F4),
        (KeyCode.F5, KeyboardKey.F5),
        (KeyCode.F6, KeyboardKey.F6),
        (KeyCode.F7, KeyboardKey.F7),
        (KeyCode.F8, KeyboardKey.F8),
        (KeyCode.F9, KeyboardKey.F9),
        (KeyCode.F10, KeyboardKey.F10),
        (KeyCode.F11, KeyboardKey.F11),
        (KeyCode.F12, KeyboardKey.F12),
        (KeyCode.Keypad0, KeyboardKey.Kp0),
        (KeyCode.Keypad1, KeyboardKey.Kp1),
        (KeyCode.Keypad2, KeyboardKey.Kp2),
        (KeyCode.Keypad3, KeyboardKey.Kp3),
        (KeyCode.Keypad4, KeyboardKey.Kp4),
        (KeyCode.Keypad5, KeyboardKey.Kp5),
        (KeyCode.Keypad6, KeyboardKey.Kp6),
        (KeyCode.Keypad7, KeyboardKey.Kp7),
        (KeyCode.Keypad8, KeyboardKey.Kp8),
        (KeyCode.Keypad9, KeyboardKey.Kp9),
        (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal),
        (KeyCode.KeypadDivide, KeyboardKey.KpDivide),
        (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply),
        (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
        (KeyCode.KeypadPlus, KeyboardKey.KpAdd),
        (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
        (KeyCode.LeftShift, KeyboardKey.LeftShift),
        (KeyCode.RightShift, KeyboardKey.RightShift),
        (KeyCode.LeftControl, KeyboardKey.LeftControl),
        (KeyCode.RightControl, KeyboardKey.RightControl),
        (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
        (KeyCode.RightAlt, KeyboardKey.RightAlt),
        (KeyCode.LeftSuper, KeyboardKey.LeftSuper),
        (KeyCode.RightSuper, KeyboardKey.RightSuper),
        (KeyCode.CapsLock, KeyboardKey.CapsLock),
        (KeyCode.ScrollLock, KeyboardKey.ScrollLock),
        (KeyCode.NumLock, KeyboardKey.NumLock),
        (KeyCode.PrintScreen, KeyboardKey.PrintScreen),
        (KeyCode.Pause, KeyboardKey.Pause),
        (KeyCode.Menu, KeyboardKey.KeyboardMenu),
    ];

    // Engine buttons 0-9 follow the common pad layout; 10-13 are the d-pad, 14 the guide button.
    private static readonly (KeyCode Engine, GamepadButton Raylib)[] s_gamepad =
    [
        (KeyCode.JoystickButton0, GamepadButton.RightFaceDown),
        (KeyCode.JoystickButton1, GamepadButton.RightFaceRight),
        (KeyCode.JoystickButton2, GamepadButton.RightFaceLeft),
        (KeyCode.JoystickButton3, GamepadButton.RightFaceUp),
        (KeyCode.JoystickButton4, GamepadButton.LeftTrigger1),
        (KeyCode.JoystickButton5, GamepadButton.RightTrigger1),
        (KeyCode.JoystickButton6, GamepadButton.MiddleLeft),
        (KeyCode.JoystickButton7, GamepadButton.MiddleRight),
        (KeyCode.JoystickButton8, GamepadButton.LeftThumb),
        (KeyCode.JoystickButton9, GamepadButton.RightThumb),
        (KeyCode.JoystickButton10, GamepadButton.LeftFaceUp),
        (KeyCode.JoystickButton11, GamepadButton.LeftFaceRight),
        (KeyCode.JoystickButton12, GamepadButton.LeftFaceDown),
        (KeyCode.JoystickButton13, GamepadButton.LeftFaceLeft),
        (KeyCode.JoystickButton14, GamepadButton.Middle),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below s_pairs; above it, the
    /// table would still be null and ToDictionary would throw. A raylib key listed twice also
    /// throws here, which surfaces as a TypeInitializationException on the first use of the class.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> s_fromRaylib = s_pairs.ToDictionary(p => p.Raylib, p => p.Engine);
    /// <summary>
    /// The same table turned round, so the engine codes have to be unique too. It has the same need
    /// to come after s_pairs.
    /// </summary>
    private static readonly Dictionary<KeyCode, KeyboardKey> s_toRaylib = s_pairs.ToDictionary(p => p.Engine, p => p.Raylib);

    /// <summary>An array, so polling loops over it without an enumerator.</summary>
    public static (KeyCode Engine, KeyboardKey Raylib)[] Keyboard => s_pairs;

    /// <summary>
    /// Returns the table itself, not a copy, so callers must treat it as read-only. Row n holds
    /// JoystickButton n, and the poller keeps its last reported state under the same index. The
    /// analogue triggers have no row, because the poller reads them as axes; the two trigger rows
    /// here are the LeftTrigger1 and RightTrigger1 buttons.
    /// </summary>
    public static (KeyCode Engine, GamepadButton Raylib)[] Gamepad => s_gamepad;

    /// <summary>
    /// A key without a row gives KeyCode.None instead of throwing, so callers can pass whatever
    /// raylib hands them, KeyboardKey.Null included.
    /// </summary>
    public static KeyCode FromRaylib(KeyboardKey key) => s_fromRaylib.GetValueOrDefault(key, KeyCode.None);

    /// <summary>
    /// Only keyboard codes are in the dictionary. A gamepad code such as JoystickButton0 therefore
    /// gives KeyboardKey.Null, even though it has a raylib button in the other table.
    /// </summary>
    public static KeyboardKey ToRaylib(KeyCode code) => s_toRaylib.GetValueOrDefault(code, KeyboardKey.Null);
}
