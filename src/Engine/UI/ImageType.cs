namespace FrontlineDelta.Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Drawn like <see cref="Simple"/> here; kept so ported layouts keep their values.</summary>
    Sliced,

    /// <summary>Only part of the image is drawn, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
