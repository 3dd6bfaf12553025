namespace FrontlineDelta.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still when the game is paused with time scale 0.</summary>
    Normal,

    /// <summary>Real time, for menus that animate while the game is paused.</summary>
    UnscaledTime,
}
