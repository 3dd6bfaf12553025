using System.Numerics;
using FrontlineDelta.Kits.Art;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>Short constructors that keep the level tables readable: one line per enemy, building or piece of scenery.</summary>
internal static class LevelBits
{
    public static EnemyPlacement E(float x, float z, float yaw, float difficulty, WeaponShape weapon = WeaponShape.AssaultRifle) =>
        new(new Vector3(x, 0f, z), yaw, difficulty) { Weapon = weapon };

    /// <summary>
    /// A sentry at his post. A height above 0 puts him on a roof, where he holds his ground; on the ground he
    /// goes hunting once alerted unless told to <paramref name="hold"/>.
    /// </summary>
    public static EnemyPlacement Guard(float x, float z, float yaw, float difficulty, float height = 0f, WeaponShape weapon = WeaponShape.AssaultRifle, bool hold = false) =>
        new(new Vector3(x, height, z), yaw, difficulty) { Guard = hold || height > 0f, Weapon = weapon };

    /// <summary>A patrol that starts at its first point.</summary>
    public static EnemyPlacement Patrol(float difficulty, params (float X, float Z)[] points) =>
        new(new Vector3(points[0].X, 0f, points[0].Z), 0f, difficulty) { Patrol = [.. points.Select(p => new Vector3(p.X, 0f, p.Z))] };

    /// <summary>Roof height of a building <paramref name="height"/> tall (the roof slab's top).</summary>
    public static float Roof(float height) => height + 0.24f;

    public static BuildingPlacement House(float x, float z, float width, float height, float depth, params Opening[] openings) =>
        new(new Vector3(x, 0f, z), 0f, new Vector3(width, height, depth), openings);

    public static Opening Door(WallSide side, float offset = 0f) => Opening.Door(side, offset);

    public static Opening Window(WallSide side, float offset = 0f) => Opening.Window(side, offset);

    public static SceneryPlacement Sandbags(float x, float z, float yaw, float length) => new(SceneryKind.Sandbags, new Vector3(x, 0f, z), yaw, length);

    public static SceneryPlacement Wall(float x, float z, float yaw, float length) => new(SceneryKind.Wall, new Vector3(x, 0f, z), yaw, length);

    public static SceneryPlacement Car(float x, float z, float yaw) => new(SceneryKind.Car, new Vector3(x, 0f, z), yaw);

    public static SceneryPlacement Truck(float x, float z, float yaw) => new(SceneryKind.Truck, new Vector3(x, 0f, z), yaw);

    public static SceneryPlacement Tree(float x, float z, float height) => new(SceneryKind.Tree, new Vector3(x, 0f, z), 0f, height);

    public static SceneryPlacement Rock(float x, float z, float size) => new(SceneryKind.Rock, new Vector3(x, 0f, z), 0f, size);

    public static SceneryPlacement Bush(float x, float z, float size) => new(SceneryKind.Bush, new Vector3(x, 0f, z), 0f, size);

    public static PropPlacement P(PropKind kind, float x, float z, float yaw = 0f) => new(kind, new Vector3(x, 0f, z), yaw);

    public static ChargePlacement Charge(float x, float z) => new(new Vector3(x, 0f, z));

    public static CarrierPlacement Carrier(float x, float z, float yaw, float difficulty) => new(new Vector3(x, 0f, z), yaw, difficulty);
}
