namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Font metrics for laying out text. The engine starts with <see cref="EstimatedTextMeasurer"/>;
/// a windowed backend sets <see cref="UiSystem.TextMeasurer"/> to one backed by the real font.
/// Called only when a text's content, size or rect changes, never every frame.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="text"/> in pixels at <paramref name="fontSizePixels"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSizePixels, bool bold);

    /// <summary>Distance between two baselines in pixels at <paramref name="fontSizePixels"/>.</summary>
    float LineHeight(float fontSizePixels);
}
