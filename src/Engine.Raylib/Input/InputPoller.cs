using System.Numerics;
using System.Text;
using FrontlineDelta.Engine.Input;
using Raylib_cs;
using EngineGamepadAxis = FrontlineDelta.Engine.Input.GamepadAxis;
using RaylibGamepadAxis = Raylib_cs.GamepadAxis;

namespace FrontlineDelta.Engine.Raylib.Input;

/// <summary>
/// Copies raylib's device state into the host's raw input once per frame, and obeys the cursor lock.
/// Only changes are written (a key going down or up, the mouse moving), so a script driving the raw
/// input in a window is not undone by an idle keyboard the next frame. A press and release that both
/// arrived since the last poll still show as one frame held (see <see cref="TapLatch"/>).
/// </summary>
internal sealed class InputPoller
{
    private const int Pad = 0;
    private readonly StringBuilder _typed = new();
    private const int MouseButtons = 7;
    private const int KeyPressedQueueLimit = 32;
    private readonly bool[] _keys = new bool[KeyMap.Keyboard.Length];
    private readonly bool[] _keyPressed = new bool[KeyMap.Keyboard.Length];
    private readonly int[] _keyIndexByRaylib = KeyIndexByRaylib();
    private readonly TapLatch _keyTaps = new(KeyMap.Keyboard.Length);
    private readonly bool[] _mouse = new bool[MouseButtons];
    private readonly TapLatch _mouseTaps = new(MouseButtons);
    private readonly GlfwStickyButtons _stickyButtons = new();
    private bool _stickyTried;
    private readonly bool[] _pad = new bool[KeyMap.Gamepad.Length];
    private readonly float[] _axes = new float[6];
    private Vector2 _mousePosition = new(float.NaN);
    private bool _cursorCaptured;

    /// <summary>Whether the last poll saw the pointer move, scroll or a mouse button change.</summary>
    public bool PointerActive { get; private set; }

    public void Poll(InputState input)
    {
        var raw = input.Raw;
        PollKeyboard(raw);
        PointerActive = PollMouseButtons(raw);

        ApplyCursorLock(input.CursorLocked);
        var position = Rl.GetMousePosition();
        if (position != _mousePosition)
        {
            raw.MousePosition = position;
            PointerActive |= !float.IsNaN(_mousePosition.X);
            _mousePosition = position;
        }

        var delta = Rl.GetMouseDelta();
        if (delta != Vector2.Zero)
        {
            raw.AddMouseDelta(delta);
            PointerActive = true;
        }

        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            raw.AddScroll(wheel);
            PointerActive = true;
        }

        PollGamepad(raw);
        PollText(raw);
    }

    /// <summary>Gives the cursor back and stops reading the window's button record; call it before the window closes.</summary>
    public void WindowClosing()
    {
        _stickyButtons.Detach();
        ReleaseCursor();
    }

    /// <summary>Gives the cursor back.</summary>
    public void ReleaseCursor()
    {
        if (_cursorCaptured)
        {
            Rl.EnableCursor();
            _cursorCaptured = false;
        }
    }

    private void PollKeyboard(RawInput raw)
    {
        // Raylib queues every key press of the last event poll, even one already released again.
        Array.Clear(_keyPressed);
        for (var n = 0; n < KeyPressedQueueLimit; n++)
        {
            var key = Rl.GetKeyPressed();
            if (key <= 0)
            {
                break;
            }

            if (key < _keyIndexByRaylib.Length && _keyIndexByRaylib[key] >= 0)
            {
                _keyPressed[_keyIndexByRaylib[key]] = true;
            }
        }

        var keyboard = KeyMap.Keyboard;
        for (var i = 0; i < keyboard.Length; i++)
        {
            var held = _keyTaps.Next(i, Rl.IsKeyDown(keyboard[i].Raylib), _keyPressed[i]);
            Report(raw, keyboard[i].Engine, held, ref _keys[i]);
        }
    }

    /// <summary>Reports the mouse buttons; true when one changed.</summary>
    private bool PollMouseButtons(RawInput raw)
    {
        if (!_stickyTried)
        {
            _stickyTried = true;
            _stickyButtons.TryEnable();
        }

        var changed = false;
        for (var button = 0; button < _mouse.Length; button++)
        {
            var held = _mouseTaps.Next(button, Rl.IsMouseButtonDown((MouseButton)button), _stickyButtons.TakeRelease(button));
            changed |= held != _mouse[button];
            Report(raw, KeyCodes.Mouse(button), held, ref _mouse[button]);
        }

        return changed;
    }

    private static int[] KeyIndexByRaylib()
    {
        var keyboard = KeyMap.Keyboard;
        var max = 0;
        foreach (var pair in keyboard)
        {
            max = Math.Max(max, (int)pair.Raylib);
        }

        var index = new int[max + 1];
        Array.Fill(index, -1);
        for (var i = 0; i < keyboard.Length; i++)
        {
            index[(int)keyboard[i].Raylib] = i;
        }

        return index;
    }

    private void ApplyCursorLock(bool locked)
    {
        if (locked == _cursorCaptured)
        {
            return;
        }

        if (locked)
        {
            Rl.DisableCursor();
        }
        else
        {
            Rl.EnableCursor();
        }

        _cursorCaptured = locked;
    }

    private void PollGamepad(RawInput raw)
    {
        var available = Rl.IsGamepadAvailable(Pad);
        var buttons = KeyMap.Gamepad;
        for (var i = 0; i < buttons.Length; i++)
        {
            Report(raw, buttons[i].Engine, available && Rl.IsGamepadButtonDown(Pad, buttons[i].Raylib), ref _pad[i]);
        }

        // Raylib's stick Y grows downward and its triggers rest at -1; the engine wants up positive and triggers from 0.
        ReportAxis(raw, EngineGamepadAxis.LeftX, available ? Axis(RaylibGamepadAxis.LeftX) : 0f);
        ReportAxis(raw, EngineGamepadAxis.LeftY, available ? -Axis(RaylibGamepadAxis.LeftY) : 0f);
        ReportAxis(raw, EngineGamepadAxis.RightX, available ? Axis(RaylibGamepadAxis.RightX) : 0f);
        ReportAxis(raw, EngineGamepadAxis.RightY, available ? -Axis(RaylibGamepadAxis.RightY) : 0f);
        ReportAxis(raw, EngineGamepadAxis.LeftTrigger, available ? (Axis(RaylibGamepadAxis.LeftTrigger) + 1f) * 0.5f : 0f);
        ReportAxis(raw, EngineGamepadAxis.RightTrigger, available ? (Axis(RaylibGamepadAxis.RightTrigger) + 1f) * 0.5f : 0f);
    }

    private static void Report(RawInput raw, KeyCode code, bool down, ref bool last)
    {
        if (down != last)
        {
            raw.SetKey(code, down);
            last = down;
        }
    }

    private void ReportAxis(RawInput raw, EngineGamepadAxis axis, float value)
    {
        ref var last = ref _axes[(int)axis];
        if (value != last)
        {
            raw.SetGamepadAxis(axis, value);
            last = value;
        }
    }

    private static float Axis(RaylibGamepadAxis axis) => Rl.GetGamepadAxisMovement(Pad, axis);

    private void PollText(RawInput raw)
    {
        // Bounded: raylib's queue holds at most a few characters per frame.
        for (var i = 0; i < 64; i++)
        {
            var codepoint = Rl.GetCharPressed();
            if (codepoint <= 0)
            {
                break;
            }

            if (codepoint >= 32 && Rune.IsValid(codepoint))
            {
                _typed.Append(new Rune(codepoint).ToString());
            }
        }

        if (_typed.Length > 0)
        {
            raw.AddText(_typed.ToString());
            _typed.Clear();
        }
    }
}
