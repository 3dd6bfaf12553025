/*
 * Describes a level in two steps: the constructor takes the spawn, clock, enemies and props, and
 * the initialiser after it adds ground, buildings, scenery, charges and a carrier. All positions
 * share one system centred on the map. Two guards stand at the exact centre of a cabin, so moving
 * a cabin means moving its guard too.
 */
using FrontlineDelta.Kits.Art;
using static FrontlineDelta.Game.Missions.Data.LevelBits;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>Level 2: a forest clearing with a sandbag nest and two cabins; a patrol walks the trail past the woodshed.</summary>
internal static class ForestPatrol
{
    /// <summary>
    /// No guard here has a height or asks to hold, so the Guard flag stays false and they go
    /// hunting once alerted. The patrol starts on its first point, (-12, -6), and loops over three.
    /// With the carrier, 7 enemies count.
    /// </summary>
    public static InfantryLevel Level { get; } = new("Forest Patrol", false, new(-27f, 0f, -29f), 35f, 130f,
        [
            Patrol(0.3f, (-12f, -6f), (6f, -10f), (14f, -2f)),
            Guard(0f, 2f, 180f, 0.3f),
            Guard(3f, 1f, 200f, 0.35f),
            Guard(8f, 14f, 180f, 0.35f),
            Guard(-10f, 20f, 90f, 0.4f),
            E(20f, 24f, 200f, 0.4f),
        ],
        [P(PropKind.Barrel, -6f, 0f), P(PropKind.Cover, 4f, -12f), P(PropKind.Crate, 9f, -9f)])
    {
        // Two sandbag rows make the nest's corner: one covers x -2.5 to 2.5 at z 0, the other z 0
        // to 3 at x -2.8. The guards at (0, 2) and (3, 1) stand behind it.
        HalfSize = 33f,
        Buildings =
        [
            House(-21f, -22f, 6f, 3f, 6f, Door(WallSide.West), Door(WallSide.East)),
            House(8f, 14f, 7f, 3f, 5f, Door(WallSide.South), Window(WallSide.East), Window(WallSide.West)),
            House(-10f, 20f, 6f, 3f, 5f, Door(WallSide.East), Window(WallSide.South)),
            House(18f, -12f, 5f, 2.6f, 4f, Door(WallSide.West), Window(WallSide.North)),
        ],
        Scenery =
        [
            Sandbags(0f, 0f, 0f, 5f), Sandbags(-2.8f, 1.5f, 90f, 3f), Truck(14f, 4f, 80f), Wall(-27f, -21f, 90f, 6f),
            Tree(-28f, -8f, 8f), Tree(-16f, -12f, 7f), Tree(-6f, -22f, 8f), Tree(6f, -26f, 7f), Tree(20f, -26f, 8f), Tree(28f, -18f, 7f),
            Tree(-28f, 10f, 8f), Tree(-20f, 2f, 7f), Tree(-4f, -8f, 7f), Tree(24f, 12f, 8f), Tree(28f, 26f, 7f), Tree(-26f, 28f, 8f),
            Tree(0f, 28f, 7f), Tree(14f, 28f, 8f), Tree(-14f, 8f, 7f),
            Rock(-8f, -16f, 2.5f), Rock(12f, -4f, 2f), Rock(-18f, 12f, 2.2f), Bush(4f, -12f, 1.6f), Bush(-12f, -2f, 1.4f), Bush(10f, 20f, 1.5f),
        ],
        Charges = [Charge(-22f, -8f), Charge(16f, -22f)],
        Carriers = [Carrier(20f, 20f, 200f, 0.3f)],
    };
}
