using System.Numerics;

namespace FrontlineDelta.Kits.Ui;

/// <summary>
/// What the screen shows a player of one enemy: its kind and distance as written on the marker, where the marker
/// stands or which way its edge arrow points, and its blip on the radar. Autopilots that play as a person read these.
/// </summary>
public sealed class ScreenMarker
{
    /// <summary>The kind as autopilots read it ("FIGHTER", "BUNKER"), the same in every language; the marker writes its caption.</summary>
    public string Kind { get; internal set; } = string.Empty;

    /// <summary>The distance the marker writes, rounded as it is written.</summary>
    public float DistanceMetres { get; internal set; }

    /// <summary>In view: the marker is on the target. Out of view: an arrow at the edge points toward it.</summary>
    public bool InView { get; internal set; }

    /// <summary>Screen pixels (top-left origin) of the marker's centre, or of the edge arrow.</summary>
    public Vector2 ScreenPoint { get; internal set; }

    /// <summary>Out of view: the arrow's direction on screen (unit, +X right, +Y down).</summary>
    public Vector2 ArrowDirection { get; internal set; }

    /// <summary>The radar blip: metres to the right of and ahead of the viewer's heading, clamped to the radar's range.</summary>
    public Vector2 Radar { get; internal set; }
}
