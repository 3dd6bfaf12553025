namespace FrontlineDelta.Engine.UI;

/// <summary>
/// A font-free estimate: every character as wide as a fixed share of the size (bold a little wider).
/// Headless runs use it, so layout there is deterministic and close enough to the real font.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static EstimatedTextMeasurer Instance { get; } = new();

    public float CharacterWidthRatio { get; init; } = 0.5f;

    public float BoldWidthRatio { get; init; } = 0.55f;

    public float LineHeightRatio { get; init; } = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSizePixels, bool bold) =>
        text.Length * fontSizePixels * (bold ? BoldWidthRatio : CharacterWidthRatio);

    public float LineHeight(float fontSizePixels) => fontSizePixels * LineHeightRatio;
}
