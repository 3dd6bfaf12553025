using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>A stretch of the visible characters of a rich text that share one style.</summary>
public readonly record struct TextSpan(int Start, int Length, bool Bold, bool Italic, bool HasColor, Color Color);
