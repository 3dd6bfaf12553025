namespace FrontlineDelta.Engine.UI;

/// <summary>What a simulated click did, so a failing test says why the button did not react.</summary>
public enum UiClickOutcome
{
    /// <summary>The click reached the control and it accepted it.</summary>
    Clicked,

    /// <summary>No active object of that name in the scene.</summary>
    NotFound,

    /// <summary>The object is inactive, destroyed or not laid out by a canvas.</summary>
    Inactive,

    /// <summary>Its centre lies outside the screen.</summary>
    Offscreen,

    /// <summary>Another graphic on top caught the pointer (see <see cref="UiClickResult.HitObject"/>).</summary>
    Covered,

    /// <summary>The pointer passes through it: no raycast target, or a canvas group that does not block raycasts.</summary>
    NotHittable,

    /// <summary>The click reached it, but it (or a canvas group above it) is not interactable.</summary>
    NotInteractable,

    /// <summary>The pointer reaches it, but nothing there handles clicks.</summary>
    NotClickable,
}
