namespace FrontlineDelta.Engine.Hosting;

/// <summary>
/// The one order in which a host steps its systems, in both passes of every frame. A frame runs:
/// input poll → every system's pre-update in this order → starts and updates → routines → late update
/// → every system's post-late-update in this order → deferred destruction → render → pending scene load
/// → store commit. Each host builds its systems up front, so every scene runs them in this order.
/// </summary>
public enum SystemSlot
{
    /// <summary>A script's commands: they press keys and click before anything reads the frame.</summary>
    Script,

    /// <summary>Fixed steps, contacts and triggers, before components update.</summary>
    Physics,

    /// <summary>Animators advance.</summary>
    Animation,

    /// <summary>Tweens advance.</summary>
    Tweens,

    /// <summary>Sources advance and reach the output.</summary>
    Audio,

    /// <summary>The save-problem notice, built before the interface lays its frame out.</summary>
    SaveNotice,

    /// <summary>Pointer and navigation events; layout and draw lists after late update.</summary>
    Ui,

    /// <summary>Advertisement loads finish and the overlay follows them.</summary>
    Ads,

    /// <summary>Particles and billboards, just before the frame is drawn.</summary>
    Rendering,
}
