using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Decides how many pixels one layout unit of its canvas covers, from the screen size the host
/// reports, so a menu designed at one resolution fits every window.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _match;
    private float _scaleFactor = 1f;
    private Vector2 _referenceResolution = new(800f, 600f);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ConstantPixelSize;

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    /// <summary>0 fits the width, 1 fits the height, between blends them (geometrically); clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0f;
    }

    /// <summary>
    /// When scaling with the screen size, never scale so far that the reference area overflows the screen: on a
    /// screen narrower or taller than the reference (4:3, 5:4, a portrait-ish window) the blend would push the sides
    /// of a layout made for the reference size out of the window. The extra room then goes to the edges' anchors.
    /// This overrides the match weight whenever the screen's shape differs from the reference's, so a canvas whose
    /// weight the player sets turns it off, and the player's interface fit does too: under it, groups that must stay
    /// whole keep inside the window by themselves (<see cref="RectTransform.FitsInParent"/>).
    /// </summary>
    public bool FitReferenceArea { get; set; }

    /// <summary>Pixels per layout unit in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>Pixels per layout unit; a player's <paramref name="interfaceFit"/> (0 fits the height, 1 the width) replaces the weight and the clamp.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight, float? interfaceFit = null)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return _scaleFactor;
        }

        var widthRatio = MathF.Max(1f, screenWidth) / _referenceResolution.X;
        var heightRatio = MathF.Max(1f, screenHeight) / _referenceResolution.Y;
        var factor = ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(widthRatio, heightRatio),
            ScreenMatchMode.Shrink => MathF.Max(widthRatio, heightRatio),

            // Blending in log space keeps a 2x-wide, 0.5x-tall screen at scale 1 when matching halfway.
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(widthRatio), MathF.Log2(heightRatio), interfaceFit is { } fit ? 1f - fit : _match)),
        };
        return FitReferenceArea && interfaceFit is null ? MathF.Min(factor, MathF.Min(widthRatio, heightRatio)) : factor;
    }
}
