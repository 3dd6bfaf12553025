namespace FrontlineDelta.Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break between words to stay inside the rect; a single long word still overflows.</summary>
    Wrap,

    /// <summary>Lines break only at "\n".</summary>
    Overflow,
}
