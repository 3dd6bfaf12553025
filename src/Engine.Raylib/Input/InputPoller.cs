using System.Numerics;
using System.Text;
using FrontlineDelta.Engine.Input;
using Raylib_cs;
using EngineGamepadAxis = FrontlineDelta.Engine.Input.GamepadAxis;
using RaylibGamepadAxis = Raylib_cs.GamepadAxis;

namespace FrontlineDelta.Engine.Raylib.Input;

/// <summary>Copies raylib's device state into the host's raw input once per frame, and obeys the cursor lock.</summary>
internal sealed class InputPoller
{
    private const int Pad = 0;
    private readonly StringBuilder _typed = new();
    private bool _cursorCaptured;

    public void Poll(InputState input)
    {
        var raw = input.Raw;
        foreach (var (engine, key) in KeyMap.Keyboard)
        {
            raw.SetKey(engine, Rl.IsKeyDown(key));
        }

        for (var button = 0; button <= 6; button++)
        {
            raw.SetKey(KeyCodes.Mouse(button), Rl.IsMouseButtonDown((MouseButton)button));
        }

        ApplyCursorLock(input.CursorLocked);
        raw.MousePosition = Rl.GetMousePosition();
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

    private static void PollGamepad(RawInput raw)
    {
        var available = Rl.IsGamepadAvailable(Pad);
        foreach (var (engine, button) in KeyMap.Gamepad)
        {
            raw.SetKey(engine, available && Rl.IsGamepadButtonDown(Pad, button));
        }

        if (!available)
        {
            for (var axis = EngineGamepadAxis.LeftX; axis <= EngineGamepadAxis.RightTrigger; axis++)
            {
                raw.SetGamepadAxis(axis, 0f);
            }

            return;
        }

        // Raylib's stick Y grows downward and its triggers rest at -1; the engine wants up positive and triggers from 0.
        raw.SetGamepadAxis(EngineGamepadAxis.LeftX, Axis(RaylibGamepadAxis.LeftX));
        raw.SetGamepadAxis(EngineGamepadAxis.LeftY, -Axis(RaylibGamepadAxis.LeftY));
        raw.SetGamepadAxis(EngineGamepadAxis.RightX, Axis(RaylibGamepadAxis.RightX));
        raw.SetGamepadAxis(EngineGamepadAxis.RightY, -Axis(RaylibGamepadAxis.RightY));
        raw.SetGamepadAxis(EngineGamepadAxis.LeftTrigger, (Axis(RaylibGamepadAxis.LeftTrigger) + 1f) * 0.5f);
        raw.SetGamepadAxis(EngineGamepadAxis.RightTrigger, (Axis(RaylibGamepadAxis.RightTrigger) + 1f) * 0.5f);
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
