/*
 * Holds the table that turns names such as "Jump" into keys, mouse movement and gamepad axes, and
 * builds the default bindings. InputState looks definitions up here by name on each query and
 * walks the axis list once a frame to smooth the key-driven ones. Axes sit in both a dictionary
 * and a list, which must hold the same definitions; buttons need only the dictionary. Names are
 * compared ordinally, so "jump" does not find "Jump".
 */
namespace FrontlineDelta.Engine.Input;

/// <summary>The named axes and buttons that game code reads instead of raw keys.</summary>
public sealed class InputMap
{
    private readonly Dictionary<string, AxisDefinition> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonDefinition> _buttons = new(StringComparer.Ordinal);
    private readonly List<AxisDefinition> _axisList = [];

    /// <summary>
    /// A live view of the dictionary, not a snapshot: adding an axis while enumerating it throws.
    /// </summary>
    public IReadOnlyCollection<AxisDefinition> Axes => _axes.Values;

    public IReadOnlyCollection<ButtonDefinition> Buttons => _buttons.Values;

    /// <summary>The axes as a list, so the per-frame smoothing can walk them without allocating.</summary>
    internal List<AxisDefinition> AxisList => _axisList;

    /// <summary>
    /// Adding a name that already exists replaces its definition, and the new one goes to the end
    /// of the list.
    /// </summary>
    public void Add(AxisDefinition axis)
    {
        if (_axes.Remove(axis.Name, out var old))
        {
            // Without this the list would keep both definitions, and InputState.BeginFrame would
            // smooth the same name twice a frame, once with the old keys.
            _axisList.Remove(old);
        }

        _axes[axis.Name] = axis;
        _axisList.Add(axis);
    }

    /// <summary>
    /// The last definition added under a name wins.
    /// </summary>
    public void Add(ButtonDefinition button) => _buttons[button.Name] = button;

    /// <summary>
    /// Null for an unknown name; InputState then logs one error for it and reads 0.
    /// </summary>
    public AxisDefinition? FindAxis(string name) => _axes.GetValueOrDefault(name);

    public ButtonDefinition? FindButton(string name) => _buttons.GetValueOrDefault(name);

    /// <summary>WASD and arrows, mouse look, the left stick and the usual shooter buttons.</summary>
    public static InputMap CreateDefault()
    {
        // Each call builds new definitions, because their keys and sensitivity can be set:
        // rebinding one map leaves another's untouched.
        var map = new InputMap();
        map.Add(new AxisDefinition { Name = "Horizontal", PositiveKeys = [KeyCode.D, KeyCode.RightArrow], NegativeKeys = [KeyCode.A, KeyCode.LeftArrow], Gamepad = GamepadAxis.LeftX });
        map.Add(new AxisDefinition { Name = "Vertical", PositiveKeys = [KeyCode.W, KeyCode.UpArrow], NegativeKeys = [KeyCode.S, KeyCode.DownArrow], Gamepad = GamepadAxis.LeftY });
        // Sensitivity scales only the mouse: 30 pixels give 3, while the stick's value is used as
        // it is. GetAxisRaw returns whichever is larger in magnitude, so a stick at 0.5 beats 2
        // pixels (0.2).
        map.Add(new AxisDefinition { Name = "Mouse X", Source = AxisSource.MouseX, Sensitivity = 0.1f, Gamepad = GamepadAxis.RightX });
        map.Add(new AxisDefinition { Name = "Mouse Y", Source = AxisSource.MouseY, Sensitivity = 0.1f, Gamepad = GamepadAxis.RightY });
        map.Add(new AxisDefinition { Name = "Mouse ScrollWheel", Source = AxisSource.MouseWheel, Sensitivity = 0.1f });
        map.Add(new ButtonDefinition { Name = "Jump", Keys = [KeyCode.Space, KeyCode.JoystickButton0] });
        map.Add(new ButtonDefinition { Name = "Crouch", Keys = [KeyCode.C, KeyCode.LeftControl, KeyCode.JoystickButton1] });
        // The trigger makes only GetButton true, once past 0.5; GetButtonDown and GetButtonUp
        // answer to the listed keys alone.
        map.Add(new ButtonDefinition { Name = "Fire1", Keys = [KeyCode.Mouse0, KeyCode.JoystickButton5], GamepadAxis = GamepadAxis.RightTrigger });
        map.Add(new ButtonDefinition { Name = "Fire2", Keys = [KeyCode.Mouse1, KeyCode.JoystickButton4], GamepadAxis = GamepadAxis.LeftTrigger });
        map.Add(new ButtonDefinition { Name = "Fire3", Keys = [KeyCode.Mouse2] });
        map.Add(new ButtonDefinition { Name = "Reload", Keys = [KeyCode.R, KeyCode.JoystickButton2] });
        map.Add(new ButtonDefinition { Name = "Run", Keys = [KeyCode.LeftShift, KeyCode.JoystickButton8] });
        map.Add(new ButtonDefinition { Name = "Use", Keys = [KeyCode.E, KeyCode.JoystickButton3] });
        map.Add(new ButtonDefinition { Name = "NextWeapon", Keys = [KeyCode.Q, KeyCode.JoystickButton3] });
        map.Add(new ButtonDefinition { Name = "Submit", Keys = [KeyCode.Return, KeyCode.KeypadEnter, KeyCode.JoystickButton0] });
        // Buttons are tested independently, so one key may serve several: Escape reports both
        // Cancel and Pause in the same frame.
        map.Add(new ButtonDefinition { Name = "Cancel", Keys = [KeyCode.Escape, KeyCode.JoystickButton1] });
        map.Add(new ButtonDefinition { Name = "Pause", Keys = [KeyCode.Escape, KeyCode.P, KeyCode.JoystickButton7] });
        return map;
    }
}
