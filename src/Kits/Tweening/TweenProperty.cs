namespace FrontlineDelta.Kits.Tweening;

/// <summary>
/// What a tween animates. Values travel as four floats: positions, scale and rotation use X, Y, Z
/// (rotation in Euler degrees, interpolated as numbers, so a turn of 360 spins once); the anchored
/// position uses X, Y; a colour uses R, G, B, A; an opacity uses X.
/// </summary>
public enum TweenProperty
{
    /// <summary>The transform's world position.</summary>
    Position,

    LocalPosition,

    /// <summary>An interface element's anchored position (<c>RectTransform.AnchoredPosition</c>).</summary>
    AnchoredPosition,

    /// <summary>The transform's local scale; on an interface element it scales the rect about its pivot.</summary>
    Scale,

    /// <summary>The transform's local rotation, as Euler angles.</summary>
    Rotation,

    /// <summary>A graphic's colour (image, raw image or text), alpha included.</summary>
    Color,

    /// <summary>A graphic's colour alpha only.</summary>
    Alpha,

    /// <summary>A canvas group's alpha, fading a whole subtree.</summary>
    GroupAlpha,
}
