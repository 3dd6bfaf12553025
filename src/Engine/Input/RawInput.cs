using System.Numerics;

namespace FrontlineDelta.Engine.Input;

/// <summary>
/// What the devices report right now. A backend (or a script) writes it between frames;
/// the input state reads it once at the start of each frame. Mouse movement and wheel
/// accumulate until that read.
/// </summary>
public sealed class RawInput
{
    private readonly bool[] _held = new bool[KeyCodes.Capacity];
    private readonly float[] _gamepad = new float[Enum.GetValues<GamepadAxis>().Length];

    public Vector2 MousePosition { get; set; }

    public Vector2 PendingMouseDelta { get; private set; }

    public float PendingScroll { get; private set; }

    public string PendingText { get; private set; } = string.Empty;

    public bool IsHeld(KeyCode code) => (int)code is > 0 and < KeyCodes.Capacity && _held[(int)code];

    /// <summary>Sets whether a key is held; unknown codes are ignored.</summary>
    public void SetKey(KeyCode code, bool held)
    {
        if ((int)code is > 0 and < KeyCodes.Capacity)
        {
            _held[(int)code] = held;
        }
    }

    public void ReleaseAll()
    {
        Array.Clear(_held);
        Array.Clear(_gamepad);
    }

    public void AddMouseDelta(Vector2 delta) => PendingMouseDelta += delta;

    public void AddScroll(float amount) => PendingScroll += amount;

    public void AddText(string text) => PendingText += text;

    public float GetGamepadAxis(GamepadAxis axis) => _gamepad[(int)axis];

    public void SetGamepadAxis(GamepadAxis axis, float value) =>
        _gamepad[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    internal void CopyHeld(bool[] into) => Array.Copy(_held, into, _held.Length);

    /// <summary>Drops the movement, scroll and text gathered since the last frame (a replay puts the recorded ones in their place).</summary>
    public void ClearPending() => _ = TakePending();

    internal (Vector2 Delta, float Scroll, string Text) TakePending()
    {
        var pending = (PendingMouseDelta, PendingScroll, PendingText);
        PendingMouseDelta = Vector2.Zero;
        PendingScroll = 0f;
        PendingText = string.Empty;
        return pending;
    }
}
