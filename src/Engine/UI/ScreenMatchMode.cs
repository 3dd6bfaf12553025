namespace FrontlineDelta.Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blend between fitting the width and fitting the height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Scale so the whole reference area is visible (the smaller of the two ratios).</summary>
    Expand,

    /// <summary>Scale so the reference area covers the screen (the larger of the two ratios).</summary>
    Shrink,
}
