namespace FrontlineDelta.Engine.UI;

/// <summary>Space kept free inside a layout group's rect, in layout units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
