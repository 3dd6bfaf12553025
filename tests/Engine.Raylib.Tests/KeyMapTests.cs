using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Raylib.Input;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Tests;

public class KeyMapTests
{
    // A key listed twice would make one engine code shadow another, or a raylib key report two codes.
    [Fact]
    public void Every_pair_is_unique_and_maps_both_ways()
    {
        var pairs = KeyMap.Keyboard;
        Assert.Equal(pairs.Length, pairs.Select(p => p.Engine).Distinct().Count());
        Assert.Equal(pairs.Length, pairs.Select(p => p.Raylib).Distinct().Count());
        foreach (var (engine, raylib) in pairs)
        {
            Assert.Equal(raylib, KeyMap.ToRaylib(engine));
            Assert.Equal(engine, KeyMap.FromRaylib(raylib));
        }
    }

    // A keyboard code the engine defines but the backend forgets would never read as held.
    [Fact]
    public void Every_engine_keyboard_code_has_a_raylib_key()
    {
        var keyboard = KeyCodes.All.Where(c => c != KeyCode.None && c < KeyCode.Mouse0);
        var missing = keyboard.Where(c => KeyMap.ToRaylib(c) == KeyboardKey.Null).ToList();
        Assert.Empty(missing);
    }

    // Raylib numbers keys differently from the engine (Escape 256 against 27); a pass-through cast would mix them up.
    [Theory]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.UpArrow, KeyboardKey.Up)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.LeftControl, KeyboardKey.LeftControl)]
    [InlineData(KeyCode.KeypadEnter, KeyboardKey.KpEnter)]
    [InlineData(KeyCode.W, KeyboardKey.W)]
    public void Keys_whose_numbers_differ_map_by_meaning(KeyCode engine, KeyboardKey raylib) => Assert.Equal(raylib, KeyMap.ToRaylib(engine));

    // The gamepad table must not bind two engine buttons to one pad button.
    [Fact]
    public void Gamepad_buttons_are_unique_and_south_is_button_zero()
    {
        var pairs = KeyMap.Gamepad;
        Assert.Equal(pairs.Length, pairs.Select(p => p.Engine).Distinct().Count());
        Assert.Equal(pairs.Length, pairs.Select(p => p.Raylib).Distinct().Count());
        Assert.Contains((KeyCode.JoystickButton0, GamepadButton.RightFaceDown), pairs);
    }

    [Fact]
    public void Unknown_raylib_key_reads_as_none() => Assert.Equal(KeyCode.None, KeyMap.FromRaylib((KeyboardKey)9999));
}
