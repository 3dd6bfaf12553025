using FrontlineDelta.Engine.Assets;
using FrontlineDelta.Engine.Input;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// The default key bindings, registered as the data asset "InputManager": the four move directions,
/// pause, and every control the soldier's kit reads, each under the name shown in the key window.
/// </summary>
public static class InputManagerAsset
{
    public const string Name = "InputManager";

    public static void Register(ResourceCatalog catalog) => catalog.Register(Name, Create);

    /// <summary>A fresh registry with the default table; each host gets its own, so a rebinding never leaks into another.</summary>
    public static bl_Input Create() => new()
    {
        AllKeys =
        [
            Key("Up", KeyCode.W, "Move forward"),
            Key("Down", KeyCode.S, "Move back"),
            Key("Left", KeyCode.A, "Move left"),
            Key("Right", KeyCode.D, "Move right"),
            Key("Run", KeyCode.LeftShift, "Run"),
            Key("Jump", KeyCode.Space, "Jump"),
            Key("Crouch", KeyCode.C, "Crouch"),
            Key("Fire", KeyCode.Mouse0, "Fire"),
            Key("Aim", KeyCode.Mouse1, "Aim down sights"),
            Key("Reload", KeyCode.R, "Reload"),
            Key("NextWeapon", KeyCode.Q, "Next weapon"),
            Key(bl_Input.PauseFunction, KeyCode.Escape, "Pause"),
        ],
    };

    private static bl_KeyInfo Key(string function, KeyCode key, string description) =>
        new() { Function = function, Key = key, Description = description };
}
