using FrontlineDelta.Engine.Input;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// Copies the registry's bindings into the engine's named axes and buttons, so the kits, which read
/// "Horizontal", "Jump" or "Fire1", follow a rebinding while their axes keep the engine's smoothing.
/// A bound key replaces the keyboard and mouse keys of its axis side or button; gamepad buttons stay.
/// </summary>
public static class InputMapBridge
{
    private static readonly (string Function, string Button)[] s_buttons =
    [
        ("Run", "Run"),
        ("Jump", "Jump"),
        ("Crouch", "Crouch"),
        ("Fire", "Fire1"),
        ("Aim", "Fire2"),
        ("Reload", "Reload"),
        ("NextWeapon", "NextWeapon"),
        (bl_Input.PauseFunction, "Pause"),
    ];

    private static readonly (string Positive, string Negative, string Axis)[] s_axes =
    [
        ("Up", "Down", "Vertical"),
        ("Right", "Left", "Horizontal"),
    ];

    public static void Apply(bl_Input registry, InputMap map)
    {
        foreach (var (function, name) in s_buttons)
        {
            if (registry.Find(function) is { } info && map.FindButton(name) is { } button)
            {
                button.Keys = WithGamepad(info.Key, button.Keys);
            }
        }

        foreach (var (positive, negative, name) in s_axes)
        {
            if (map.FindAxis(name) is not { } axis)
            {
                continue;
            }

            if (registry.Find(positive) is { } up)
            {
                axis.PositiveKeys = WithGamepad(up.Key, axis.PositiveKeys);
            }

            if (registry.Find(negative) is { } down)
            {
                axis.NegativeKeys = WithGamepad(down.Key, axis.NegativeKeys);
            }
        }
    }

    private static KeyCode[] WithGamepad(KeyCode bound, IReadOnlyList<KeyCode> current)
    {
        var keys = new List<KeyCode> { bound };
        foreach (var key in current)
        {
            if (key >= KeyCode.JoystickButton0 && key != bound)
            {
                keys.Add(key);
            }
        }

        return [.. keys];
    }
}
