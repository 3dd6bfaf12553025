using System.Numerics;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// An axis-aligned rectangle. Screen rects are in pixels with the origin at the top-left and
/// Y growing downward (the way the mouse and the renderer count); local rects of a
/// <see cref="RectTransform"/> are in layout units with Y growing upward.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Zero => default;

    /// <summary>The 0..1 rect, the default for texture coordinates.</summary>
    public static Rect Unit => new(0f, 0f, 1f, 1f);

    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public static Rect FromMinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Inclusive of the min edges, exclusive of the max edges, so neighbouring rects never both contain a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public bool Overlaps(Rect other) => other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;
}
