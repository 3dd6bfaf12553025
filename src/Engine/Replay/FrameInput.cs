using System.Numerics;
using FrontlineDelta.Engine.Input;

namespace FrontlineDelta.Engine.Replay;

/// <summary>Everything a frame reads from outside the game: its time step, the devices, the window's size and focus.</summary>
public sealed class FrameInput
{
    public static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    public bool[] Held { get; } = new bool[KeyCodes.Capacity];

    public float[] Axes { get; } = new float[AxisCount];

    /// <summary>Whole microseconds: the recording rounds the step and the game plays the rounded one, so a replay matches it exactly.</summary>
    public long StepMicroseconds { get; set; }

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public float Scroll { get; set; }

    public string Text { get; set; } = string.Empty;

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public bool Focused { get; set; } = true;

    public double StepSeconds => StepMicroseconds / 1e6;

    public void CopyTo(FrameInput other)
    {
        Array.Copy(Held, other.Held, Held.Length);
        Array.Copy(Axes, other.Axes, Axes.Length);
        other.StepMicroseconds = StepMicroseconds;
        other.MousePosition = MousePosition;
        other.MouseDelta = MouseDelta;
        other.Scroll = Scroll;
        other.Text = Text;
        other.ScreenWidth = ScreenWidth;
        other.ScreenHeight = ScreenHeight;
        other.Focused = Focused;
    }
}
