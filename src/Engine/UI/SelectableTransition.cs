namespace FrontlineDelta.Engine.UI;

public enum SelectableTransition
{
    None,

    /// <summary>Cross-fades the target graphic's tint to the state's colour from <see cref="Selectable.Colors"/>.</summary>
    ColorTint,
}
