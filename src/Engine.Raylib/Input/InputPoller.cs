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
/// input in a window is not undone by an idle keyboard the next frame.
/// </summary>
internal sealed class InputPoller
{
    private const int Pad = 0;
    private readonly StringBuilder _typed = new();
    private readonly bool[] _keys = new bool[KeyMap.Keyboard.Length];
    private readonly bool[] _mouse = new bool[7];
    private readonly bool[] _pad = new bool[KeyMap.Gamepad.Length];
    private readonly float[] _axes = new float[6];
    private Vector2 _mousePosition = new(float.NaN);
    private bool _cursorCaptured;

    public void Poll(InputState input)
    {
        var raw = input.Raw;
        var keyboard = KeyMap.Keyboard;
        for (var i = 0; i < keyboard.Length; i++)
        {
            Report(raw, keyboard[i].Engine, Rl.IsKeyDown(keyboard[i].Raylib), ref _keys[i]);
        }

        for (var button = 0; button < _mouse.Length; button++)
        {
            Report(raw, KeyCodes.Mouse(button), Rl.IsMouseButtonDown((MouseButton)button), ref _mouse[button]);
        }

        ApplyCursorLock(input.CursorLocked);
        var position = Rl.GetMousePosition();
        if (position != _mousePosition)
        {
            raw.MousePosition = position;
            _mousePosition = position;
        }

        var delta = Rl.GetMouseDelta();
        if (delta != Vector2.Zero)
        {
            raw.AddMouseDelta(delta);
        }

        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            raw.AddScroll(wheel);
        }

        PollGamepad(raw);
        PollText(raw);
    }

    /// <summary>Gives the cursor back, for example before the window closes.</summary>
    public void ReleaseCursor()
    {
        if (_cursorCaptured)
        {
            Rl.EnableCursor();
            _cursorCaptured = false;
        }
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
