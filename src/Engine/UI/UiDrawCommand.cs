using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// One thing to draw, with everything resolved: the rect in screen pixels (top-left origin),
/// the colour after the graphic's tint and canvas-group opacity, and the fill of an image.
/// Angles count in degrees clockwise on screen from straight up.
/// </summary>
public readonly struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }

    public Graphic Graphic { get; init; }

    public Rect Rect { get; init; }

    /// <summary>Final colour of the graphic: its colour × its tint × the group alpha.</summary>
    public Color Color { get; init; }

    /// <summary>The tint and group alpha alone, for text runs that carry their own colour.</summary>
    public Color Tint { get; init; }

    /// <summary>The image's sprite name, or null for a plain rectangle.</summary>
    public string? PictureId { get; init; }

    /// <summary>The raw image's texture name.</summary>
    public string? TextureId { get; init; }

    public ImageType ImageType { get; init; }

    public FillMethod FillMethod { get; init; }

    public int FillOrigin { get; init; }

    public float FillAmount { get; init; }

    public bool FillClockwise { get; init; }

    /// <summary>The part of <see cref="Rect"/> a horizontal or vertical fill covers (the whole rect otherwise).</summary>
    public Rect FillRect { get; init; }

    /// <summary>Source area of the picture (0..1, top-left origin) that maps onto <see cref="FillRect"/>.</summary>
    public Rect Uv { get; init; }

    /// <summary>Where a radial fill starts.</summary>
    public float RadialStartDegrees { get; init; }

    /// <summary>How far a radial fill sweeps: positive clockwise, negative counter-clockwise, 0 to 360 in size.</summary>
    public float RadialSweepDegrees { get; init; }

    /// <summary>The text, for <see cref="UiDrawKind.Text"/>.</summary>
    public Text? Text { get; init; }

    /// <summary>The colour to draw a text run in: its own rich-text colour under the tint, or the text's.</summary>
    public Color RunColor(in TextRun run) => run.HasColor ? run.Color * Tint : Color;
}
