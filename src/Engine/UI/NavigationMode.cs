namespace FrontlineDelta.Engine.UI;

public enum NavigationMode
{
    /// <summary>Never selected by navigation or by clicking.</summary>
    None,

    /// <summary>Moves to the nearest selectable in the pushed direction.</summary>
    Automatic,

    /// <summary>Uses only <see cref="Selectable.SelectOnUp"/> and its siblings.</summary>
    Explicit,
}
