/*
 * Holds the tank missions as one ordered table, built once when the type is initialised and
 * offered as a read-only list. An entry's position is its level number, counted from 0, so
 * inserting or reordering entries changes which level a stored number means, while appending
 * leaves the earlier ones alone. The two short helpers at the end turn flat x, z and yaw numbers
 * into placements while the table is being built, which keeps one entry readable as a map.
 */
using System.Numerics;
using FrontlineDelta.Kits.Tank.Models;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>
/// The tank campaign, one entry per level button of the menu. Each level brings more targets that
/// shoot back, sharper gunners and a little more time; cover differs per level so there is always a
/// covered route forward. Adding a level is adding an entry here (and a menu button).
/// </summary>
public static class TankLevels
{
    /// <summary>Half the side of the square battlefield, metres.</summary>
    public const float HalfSize = 90f;

    /// <summary>
    /// The arguments run title, start point, start yaw, clock seconds, difficulty, targets, cover.
    /// "Outskirts" thus starts at x 0, z -70 facing yaw 0, with 150 seconds, difficulty 0.1, three
    /// targets and four pieces of cover. The clock rises with each entry, from 150 to 280, but
    /// difficulty peaks at 0.8 in "River Line" and is 0.7 in "Stronghold", so don't rely on it
    /// being sorted. Nothing here checks coordinates against HalfSize: keep x and z within -90 to
    /// 90 by hand.
    /// </summary>
    public static IReadOnlyList<TankLevel> All { get; } =
    [
        new("Outskirts", new(0f, 0f, -70f), 0f, 150f, 0.1f,
            [T(TargetKind.Truck, -14f, -30f, 90f), T(TargetKind.Truck, 12f, -24f, 60f), T(TargetKind.Bunker, 0f, -5f, 180f)],
            [C(CoverKind.Ruin, -8f, -45f, 10f), C(CoverKind.Rock, 16f, -48f, 0f), C(CoverKind.Copse, -26f, -15f, 0f), C(CoverKind.Hedge, 22f, -8f, 90f)]),
        new("Crossroads", new(0f, 0f, -70f), 0f, 180f, 0.45f,
            [T(TargetKind.Truck, -20f, -20f, 0f), T(TargetKind.Gun, 14f, -18f, 190f), T(TargetKind.Bunker, -4f, 4f, 180f), T(TargetKind.Truck, 24f, 8f, 90f)],
            [C(CoverKind.Rock, -6f, -42f, 0f), C(CoverKind.Ruin, 10f, -38f, -15f), C(CoverKind.Hedge, -18f, -34f, 90f), C(CoverKind.Copse, 26f, -30f, 0f), C(CoverKind.Ruin, 4f, -12f, 5f)]),
        new("Ridge Road", new(-40f, 0f, -70f), 20f, 210f, 0.6f,
            [T(TargetKind.Gun, -20f, -26f, 200f), T(TargetKind.Gun, 18f, -20f, 170f), T(TargetKind.Bunker, 0f, 0f, 190f), T(TargetKind.Truck, -30f, 10f, 90f), T(TargetKind.Tank, 26f, 14f, 200f)],
            [C(CoverKind.Rock, -30f, -50f, 0f), C(CoverKind.Ruin, -10f, -44f, 20f), C(CoverKind.Copse, 8f, -46f, 0f), C(CoverKind.Rock, 0f, -22f, 0f), C(CoverKind.Hedge, 32f, -4f, 90f), C(CoverKind.Ruin, -18f, -6f, -10f)]),
        new("Fuel Depot", new(40f, 0f, -70f), -20f, 240f, 0.68f,
            [T(TargetKind.Truck, -12f, -8f, 90f), T(TargetKind.Gun, -4f, -10f, 170f), T(TargetKind.Gun, 22f, -22f, 200f), T(TargetKind.Bunker, -24f, -24f, 150f), T(TargetKind.Tank, 8f, 12f, 180f), T(TargetKind.Tank, -20f, 18f, 160f)],
            [C(CoverKind.Ruin, 30f, -46f, -20f), C(CoverKind.Rock, 10f, -42f, 0f), C(CoverKind.Hedge, -8f, -30f, 0f), C(CoverKind.Copse, 34f, -8f, 0f), C(CoverKind.Ruin, 4f, -2f, 0f), C(CoverKind.Rock, -34f, -4f, 0f)]),
        new("River Line", new(0f, 0f, -72f), 0f, 250f, 0.8f,
            [T(TargetKind.Bunker, -22f, -12f, 180f), T(TargetKind.Bunker, 22f, -12f, 180f), T(TargetKind.Gun, -8f, -20f, 180f), T(TargetKind.Gun, 10f, 2f, 190f), T(TargetKind.Tank, -14f, 16f, 170f), T(TargetKind.Tank, 20f, 22f, 200f), T(TargetKind.Gun, 0f, 30f, 180f)],
            [C(CoverKind.Rock, -12f, -48f, 0f), C(CoverKind.Rock, 14f, -46f, 0f), C(CoverKind.Ruin, 0f, -36f, 0f), C(CoverKind.Hedge, -32f, -30f, 90f), C(CoverKind.Hedge, 32f, -30f, 90f), C(CoverKind.Copse, 0f, -4f, 0f), C(CoverKind.Ruin, -30f, 4f, 30f)]),
        new("Stronghold", new(0f, 0f, -74f), 0f, 280f, 0.7f,
            [T(TargetKind.Bunker, -16f, -6f, 180f), T(TargetKind.Bunker, 16f, -6f, 180f), T(TargetKind.Gun, -28f, -22f, 160f), T(TargetKind.Gun, 28f, -22f, 200f), T(TargetKind.Tank, -8f, 16f, 180f), T(TargetKind.Tank, 10f, 20f, 180f), T(TargetKind.Tank, 0f, 34f, 180f)],
            [C(CoverKind.Ruin, -10f, -48f, 0f), C(CoverKind.Ruin, 10f, -48f, 0f), C(CoverKind.Rock, -22f, -38f, 0f), C(CoverKind.Rock, 22f, -38f, 0f), C(CoverKind.Hedge, 0f, -28f, 0f), C(CoverKind.Copse, -36f, -2f, 0f), C(CoverKind.Copse, 36f, -2f, 0f), C(CoverKind.Ruin, 0f, 4f, 0f)]),
    ];

    /// <summary>
    /// Puts a target on the ground plane: the two coordinates are x and z, and y is fixed at 0.
    /// T(TargetKind.Gun, 14f, -18f, 190f) stands at (14, 0, -18) turned 190 degrees.
    /// </summary>
    private static TargetPlacement T(TargetKind kind, float x, float z, float yaw) => new(kind, new Vector3(x, 0f, z), yaw);

    /// <summary>
    /// The same for cover, with y again 0, so a level can't raise cover off the ground through this
    /// helper.
    /// </summary>
    private static CoverPlacement C(CoverKind kind, float x, float z, float yaw) => new(kind, new Vector3(x, 0f, z), yaw);
}
