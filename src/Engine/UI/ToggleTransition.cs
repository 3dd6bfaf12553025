namespace FrontlineDelta.Engine.UI;

public enum ToggleTransition
{
    /// <summary>The check mark appears and disappears at once.</summary>
    None,

    /// <summary>The check mark fades in and out over a tenth of a second of real time.</summary>
    Fade,
}
