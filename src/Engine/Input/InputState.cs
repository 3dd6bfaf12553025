using System.Numerics;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Input;

/// <summary>
/// Input as game code sees it during one frame: keys held, pressed this frame (down) or
/// released this frame (up), the mouse, and named axes and buttons. Frozen at the start
/// of each frame from <see cref="Raw"/>, so every component of a frame sees the same thing.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[KeyCodes.Capacity];
    private readonly bool[] _previous = new bool[KeyCodes.Capacity];
    private readonly Dictionary<string, float> _smoothed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Log _log;
    private Vector2 _mouseDelta;
    private float _scroll;
    private string _text = string.Empty;
    private bool _cursorLocked;
    private bool _anyKey;
    private bool _anyKeyDown;

    internal InputState(Log log)
    {
        _log = log;
    }

    /// <summary>The device side: backends and scripts write here.</summary>
    public RawInput Raw { get; } = new();

    public InputMap Map { get; set; } = InputMap.CreateDefault();

    public Vector2 MousePosition { get; private set; }

    /// <summary>
    /// The player's look settings: every mouse movement is multiplied by this (sensitivity, and a negative Y to
    /// invert vertical look) when the frame is frozen, so each mode's mouse look follows them. The pointer's
    /// position is not scaled.
    /// </summary>
    public Vector2 LookScale { get; set; } = Vector2.One;

    /// <summary>The raw movement that <see cref="LookScale"/> turns into <paramref name="wanted"/>: for autopilots, whose hand knows the settings.</summary>
    public Vector2 RawLook(Vector2 wanted) => new(
        wanted.X / (MathF.Abs(LookScale.X) > 1e-4f ? LookScale.X : 1f),
        wanted.Y / (MathF.Abs(LookScale.Y) > 1e-4f ? LookScale.Y : 1f));

    public Vector2 MouseDelta
    {
        get => Captured ? Vector2.Zero : _mouseDelta;
        private set => _mouseDelta = value;
    }

    public float MouseScrollDelta
    {
        get => Captured ? 0f : _scroll;
        private set => _scroll = value;
    }

    /// <summary>Characters typed this frame.</summary>
    public string InputString
    {
        get => Captured ? string.Empty : _text;
        private set => _text = value;
    }

    /// <summary>Game code asks for a captured cursor (mouse look) or a free one (menus); the backend obeys. Always free while <see cref="Captured"/>.</summary>
    public bool CursorLocked
    {
        get => _cursorLocked && !Captured;
        set => _cursorLocked = value;
    }

    /// <summary>
    /// Set while something above every scene (an advertisement) holds the input: game code then reads no
    /// key, button, axis, mouse movement or text, and the cursor is free. The interface still follows the
    /// pointer, so that overlay's own controls work, and whatever it covers catches no click.
    /// </summary>
    public bool Captured { get; set; }

    public bool AnyKey
    {
        get => _anyKey && !Captured;
        private set => _anyKey = value;
    }

    public bool AnyKeyDown
    {
        get => _anyKeyDown && !Captured;
        private set => _anyKeyDown = value;
    }

    public bool GetKey(KeyCode code) => !Captured && Held(code);

    public bool GetKeyDown(KeyCode code) => !Captured && Pressed(code);

    public bool GetKeyUp(KeyCode code) => !Captured && Released(code);

    /// <summary>
    /// A press of one of the window's own keys (the screenshot key), which belong to the player rather than
    /// to the game and so still work while an advertisement holds the input.
    /// </summary>
    public bool GetWindowKeyDown(KeyCode code) => Pressed(code);

    public bool GetMouseButton(int button) => GetKey(KeyCodes.Mouse(button));

    public bool GetMouseButtonDown(int button) => GetKeyDown(KeyCodes.Mouse(button));

    public bool GetMouseButtonUp(int button) => GetKeyUp(KeyCodes.Mouse(button));

    public bool GetButton(string name) => ButtonState(name, static (s, k) => s.GetKey(k), held: true);

    public bool GetButtonDown(string name) => ButtonState(name, static (s, k) => s.GetKeyDown(k), held: false);

    public bool GetButtonUp(string name) => ButtonState(name, static (s, k) => s.GetKeyUp(k), held: false);

    /// <summary>The axis with smoothing (keys ease in and out); 0 for an axis that is not set up, with one error logged.</summary>
    public float GetAxis(string name)
    {
        var axis = FindAxis(name);
        if (axis is null || Captured)
        {
            return 0f;
        }

        return axis.Source == AxisSource.Keys ? _smoothed.GetValueOrDefault(name) : GetAxisRaw(name);
    }

    /// <summary>The axis without smoothing: -1, 0 or 1 for keys, the stick's value past its dead zone, or the mouse movement.</summary>
    public float GetAxisRaw(string name)
    {
        var axis = FindAxis(name);
        if (axis is null || Captured)
        {
            return 0f;
        }

        var value = axis.Source switch
        {
            AxisSource.MouseX => MouseDelta.X * axis.Sensitivity,
            AxisSource.MouseY => MouseDelta.Y * axis.Sensitivity,
            AxisSource.MouseWheel => MouseScrollDelta * axis.Sensitivity,
            _ => KeyValue(axis),
        };

        var stick = GamepadValue(axis);
        return MathF.Abs(stick) > MathF.Abs(value) ? stick : value;
    }

    /// <summary>Freezes this frame's input from the device state.</summary>
    internal void BeginFrame(float unscaledDeltaSeconds)
    {
        Array.Copy(_held, _previous, _held.Length);
        Raw.CopyHeld(_held);
        var (delta, scroll, text) = Raw.TakePending();
        MouseDelta = delta * LookScale;
        MouseScrollDelta = scroll;
        InputString = text;
        MousePosition = Raw.MousePosition;

        AnyKey = false;
        AnyKeyDown = false;
        for (var i = 1; i < _held.Length; i++)
        {
            AnyKey |= _held[i];
            AnyKeyDown |= _held[i] && !_previous[i];
        }

        foreach (var axis in Map.AxisList)
        {
            if (axis.Source == AxisSource.Keys)
            {
                _smoothed[axis.Name] = Smooth(axis, _smoothed.GetValueOrDefault(axis.Name), unscaledDeltaSeconds);
            }
        }
    }

    /// <summary>The pointer's primary button for the interface, which works whether or not the input is captured.</summary>
    internal bool PointerPressed => Pressed(KeyCodes.Mouse(0));

    internal bool PointerReleased => Released(KeyCodes.Mouse(0));

    /// <summary>A key as the interface's focus navigation reads it: like the pointer, it works while the input is captured (an advertisement's own controls).</summary>
    internal bool InterfaceHeld(KeyCode code) => Held(code);

    internal bool InterfacePressed(KeyCode code) => Pressed(code);

    private bool Held(KeyCode code) => Index(code) is var i && i > 0 && _held[i];

    private bool Pressed(KeyCode code) => Index(code) is var i && i > 0 && _held[i] && !_previous[i];

    private bool Released(KeyCode code) => Index(code) is var i && i > 0 && !_held[i] && _previous[i];

    private static int Index(KeyCode code) => (int)code is > 0 and < KeyCodes.Capacity ? (int)code : 0;

    private float Smooth(AxisDefinition axis, float current, float deltaSeconds)
    {
        var target = KeyValue(axis);
        var stick = GamepadValue(axis);
        if (stick != 0f)
        {
            // A stick is already analog; follow it directly.
            return stick;
        }

        if (target == 0f)
        {
            var step = axis.Gravity * deltaSeconds;
            return MathF.Abs(current) <= step ? 0f : current - (MathF.Sign(current) * step);
        }

        if (axis.Snap && MathF.Sign(current) == -MathF.Sign(target))
        {
            current = 0f;
        }

        var rise = axis.Sensitivity * deltaSeconds;
        return Math.Clamp(current + (MathF.Sign(target - current) * MathF.Min(rise, MathF.Abs(target - current))), -1f, 1f);
    }

    private float KeyValue(AxisDefinition axis)
    {
        var positive = false;
        var negative = false;
        // Index loops: a foreach over the interface would allocate an enumerator every frame.
        for (var i = 0; i < axis.PositiveKeys.Count; i++)
        {
            positive |= GetKey(axis.PositiveKeys[i]);
        }

        for (var i = 0; i < axis.NegativeKeys.Count; i++)
        {
            negative |= GetKey(axis.NegativeKeys[i]);
        }

        return positive == negative ? 0f : positive ? 1f : -1f;
    }

    private float GamepadValue(AxisDefinition axis)
    {
        if (axis.Gamepad is not { } pad)
        {
            return 0f;
        }

        var value = Raw.GetGamepadAxis(pad);
        if (MathF.Abs(value) < axis.DeadZone)
        {
            return 0f;
        }

        return axis.InvertGamepad ? -value : value;
    }

    private bool ButtonState(string name, Func<InputState, KeyCode, bool> test, bool held)
    {
        var button = Map.FindButton(name);
        if (button is null)
        {
            ReportMissing("Button", name);
            return false;
        }

        for (var i = 0; i < button.Keys.Count; i++)
        {
            if (test(this, button.Keys[i]))
            {
                return true;
            }
        }

        // Triggers count as held only; a press edge on an analog trigger is not tracked.
        return held && button.GamepadAxis is { } axis && Raw.GetGamepadAxis(axis) > 0.5f;
    }

    private AxisDefinition? FindAxis(string name)
    {
        var axis = Map.FindAxis(name);
        if (axis is null)
        {
            ReportMissing("Axis", name);
        }

        return axis;
    }

    private void ReportMissing(string kind, string name)
    {
        if (_reportedMissing.Add(name))
        {
            _log.Error($"Input {kind} {name} is not setup.");
        }
    }
}
