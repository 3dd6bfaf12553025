using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// A laid-out piece of one line in one style. X and Y are the top-left of the run in pixels from
/// the text rect's top-left; <see cref="Height"/> is the line height.
/// </summary>
public readonly record struct TextRun(string Text, float X, float Y, float Width, float Height, float FontSize, int Line, bool Bold, bool Italic, bool HasColor, Color Color);
