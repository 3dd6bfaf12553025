namespace FrontlineDelta.Kits.Air;

/// <summary>How an enemy aircraft flies until it sees the player.</summary>
public enum FlightPattern
{
    /// <summary>Circles its start point.</summary>
    Orbit,

    /// <summary>A figure of eight over its start point.</summary>
    FigureEight,

    /// <summary>Flies a long oval racetrack, as a bomber on its run.</summary>
    Racetrack,
}
