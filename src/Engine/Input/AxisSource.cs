namespace FrontlineDelta.Engine.Input;

/// <summary>What feeds a named axis.</summary>
public enum AxisSource
{
    /// <summary>Positive and negative keys, smoothed toward -1, 0 or 1.</summary>
    Keys,

    /// <summary>Horizontal mouse movement this frame, in pixels times sensitivity.</summary>
    MouseX,

    /// <summary>Vertical mouse movement this frame, upward positive.</summary>
    MouseY,

    MouseWheel,
}
