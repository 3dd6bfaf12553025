namespace FrontlineDelta.Engine.UI;

/// <summary>What a layout of one text depends on besides its characters; sizes in pixels.</summary>
internal readonly record struct TextLayoutSettings(float FontSizePixels, bool Bold, bool Wrap, float Width, float Height, TextAnchor Alignment, float LineSpacing);
