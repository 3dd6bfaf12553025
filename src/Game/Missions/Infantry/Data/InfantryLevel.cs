using System.Numerics;
using FrontlineDelta.Kits.Art;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>
/// One enemy of a level: where it stands (a height above the ground puts him on a roof), where it
/// looks, and how sharp it is (0 to 1). A patrol walks its points in a loop; a guard holds his ground.
/// </summary>
public sealed record EnemyPlacement(Vector3 Position, float YawDegrees, float Difficulty)
{
    public IReadOnlyList<Vector3> Patrol { get; init; } = [];

    public bool Guard { get; init; }

    public WeaponShape Weapon { get; init; } = WeaponShape.AssaultRifle;
}

/// <summary>A prop a level adds: an explosive barrel, a breakable crate or a cover wall.</summary>
public sealed record PropPlacement(PropKind Kind, Vector3 Position, float YawDegrees = 0f);

public enum PropKind
{
    Barrel,
    Crate,
    Cover,
}

/// <summary>
/// One infantry level as data: the environment, the spawn, the clock and the enemies, and the ground
/// it is fought over: a square of <see cref="HalfSize"/> metres each way from the centre inside a
/// perimeter wall, with its buildings and scenery.
/// </summary>
public sealed record InfantryLevel(
    string Title,
    bool FirstEnvironment,
    Vector3 Spawn,
    float SpawnYawDegrees,
    float ClockSeconds,
    IReadOnlyList<EnemyPlacement> Enemies,
    IReadOnlyList<PropPlacement> Props)
{
    public float HalfSize { get; init; } = 30f;

    public IReadOnlyList<BuildingPlacement> Buildings { get; init; } = [];

    public IReadOnlyList<SceneryPlacement> Scenery { get; init; } = [];

    /// <summary>Proximity charges on the ground.</summary>
    public IReadOnlyList<ChargePlacement> Charges { get; init; } = [];

    /// <summary>Enemies carrying charges, counted with the level's enemies.</summary>
    public IReadOnlyList<CarrierPlacement> Carriers { get; init; } = [];
}

/// <summary>An enterable building: floor centre, turn, outer size (X wide, Y high, Z deep) and its doors and windows.</summary>
public sealed record BuildingPlacement(Vector3 Position, float YawDegrees, Vector3 Size, IReadOnlyList<Opening> Openings);

/// <summary>Fixed scenery: cover and sight blockers. <see cref="Size"/> is a length for walls and sandbags, a height for trees, a diameter for rocks and bushes.</summary>
public sealed record SceneryPlacement(SceneryKind Kind, Vector3 Position, float YawDegrees = 0f, float Size = 1f);

public enum SceneryKind
{
    Sandbags,
    Wall,
    Car,
    Truck,
    Tree,
    Rock,
    Bush,
}
