namespace FrontlineDelta.Kits.Art;

/// <summary>A side of a building, named by the direction its outer face looks (north is +Z).</summary>
public enum WallSide
{
    North,
    South,
    East,
    West,
}
