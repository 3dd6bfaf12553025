/*
 * Arranges a level in bands from west to east: spawn, hut, ridge, trenches, then bunker and rear
 * houses. The bands exist only as matching x values across the lists, so moving one means editing
 * walls, rocks and enemies together. Long pieces are turned 90 degrees to run along z, across the
 * player's path.
 */
using FrontlineDelta.Kits.Art;
using static FrontlineDelta.Game.Missions.Data.LevelBits;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>Level 6: a rocky ridge, sandbag trenches and a bunker beyond; the soldier comes over the ridge from the west.</summary>
internal static class RidgeLine
{
    /// <summary>
    /// Only the two men behind the trench sandbags hold; the pair in the bunker may come out once
    /// alerted. Eight enemies and two carriers make 10 to count.
    /// </summary>
    public static InfantryLevel Level { get; } = new("Ridge Line", false, new(-41f, 0f, 0f), 90f, 170f,
        [
            Patrol(0.8f, (-5f, -24f), (-5f, 24f)),
            Guard(3f, -12f, 270f, 0.8f, hold: true),
            Guard(4f, 10f, 270f, 0.85f, hold: true),
            Guard(14f, -2f, 270f, 0.85f, weapon: WeaponShape.MachineGun),
            Guard(14f, 3f, 270f, 0.9f),
            Guard(20f, -24f, 270f, 0.9f),
            Guard(22f, 26f, 250f, 0.9f),
            E(32f, 6f, 270f, 0.9f),
        ],
        [P(PropKind.Cover, -16f, 0f, 90f), P(PropKind.Barrel, 4f, 2f), P(PropKind.Crate, -14f, -8f)])
    {
        // The ridge is six walls with five gaps. Rocks stand in four of them, and the one from z
        // -13 to -8 is left open, with the charge at (-22, -12) on the approach to it. In the
        // bunker's west wall the door and window sit at offsets -3 and 3, because at the default 0
        // they would share one spot.
        HalfSize = 45f,
        Buildings =
        [
            new(new(-34f, 0f, 0f), 0f, new(5f, 3f, 7f), [Door(WallSide.North), Door(WallSide.South)]),
            House(14f, 0f, 5f, 2.6f, 10f, Door(WallSide.West, -3f), Window(WallSide.West, 3f), Window(WallSide.East)),
            House(20f, -24f, 6f, 3f, 5f, Door(WallSide.North)),
            House(22f, 26f, 6f, 3f, 5f, Door(WallSide.South)),
        ],
        Scenery =
        [
            Wall(-12f, -30f, 90f, 8f), Wall(-10f, -17f, 90f, 8f), Wall(-12f, -5f, 90f, 6f), Wall(-10f, 8f, 90f, 8f), Wall(-11f, 21f, 90f, 8f), Wall(-10f, 33f, 90f, 8f),
            Rock(-12f, -24f, 3.5f), Rock(-10f, 1f, 3f), Rock(-11f, 14f, 3.5f), Rock(-12f, 28f, 3f),
            Sandbags(0f, -12f, 90f, 6f), Sandbags(2f, 10f, 90f, 6f), Sandbags(9f, -2f, 90f, 4f), Truck(30f, -6f, 0f),
            Tree(-40f, -30f, 8f), Tree(-30f, -38f, 9f), Tree(-40f, 26f, 8f), Tree(-28f, 38f, 9f), Tree(-24f, -16f, 8f), Tree(-24f, 16f, 9f),
            Tree(4f, -36f, 8f), Tree(8f, 36f, 9f), Tree(38f, -34f, 8f), Tree(40f, 20f, 9f), Tree(30f, 38f, 8f), Tree(26f, 12f, 8f),
            Bush(-20f, -6f, 1.6f), Bush(-20f, 8f, 1.5f), Bush(6f, 22f, 1.4f),
        ],
        Charges = [Charge(-22f, -12f)],
        Carriers = [Carrier(30f, -16f, 270f, 0.6f), Carrier(30f, 18f, 250f, 0.6f)],
    };
}
