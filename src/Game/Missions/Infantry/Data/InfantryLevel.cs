using System.Numerics;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>One enemy of a level: where it stands, where it looks, and how sharp it is (0 to 1).</summary>
public sealed record EnemyPlacement(Vector3 Position, float YawDegrees, float Difficulty);

/// <summary>A prop a level adds: an explosive barrel, a breakable crate or a cover wall.</summary>
public sealed record PropPlacement(PropKind Kind, Vector3 Position, float YawDegrees = 0f);

public enum PropKind
{
    Barrel,
    Crate,
    Cover,
}

/// <summary>One infantry level as data: the environment, the spawn, the clock and the enemies.</summary>
public sealed record InfantryLevel(
    string Title,
    bool FirstEnvironment,
    Vector3 Spawn,
    float SpawnYawDegrees,
    float ClockSeconds,
    IReadOnlyList<EnemyPlacement> Enemies,
    IReadOnlyList<PropPlacement> Props)
{
    /// <summary>Proximity charges on the ground.</summary>
    public IReadOnlyList<ChargePlacement> Charges { get; init; } = [];

    /// <summary>Enemies carrying charges, counted with the level's enemies.</summary>
    public IReadOnlyList<CarrierPlacement> Carriers { get; init; } = [];
}
