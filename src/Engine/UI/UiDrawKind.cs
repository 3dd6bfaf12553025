namespace FrontlineDelta.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A filled rectangle, or a picture when <see cref="UiDrawCommand.PictureId"/> is set; see the fill fields.</summary>
    Image,

    /// <summary>Positioned text runs: <see cref="UiDrawCommand.Text"/>'s <see cref="Text.Runs"/>, offset by the rect's top-left.</summary>
    Text,

    /// <summary>A texture drawn over the rect with <see cref="UiDrawCommand.Uv"/> as its source area.</summary>
    RawImage,
}
