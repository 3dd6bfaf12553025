/*
 * Assembles the town as a list of ten buildings plus the enemies who use them, all in one record
 * read through the level list. Guards are matched to houses by coordinates alone, and roof guards
 * by height as well. Changing a house's position, size or height therefore means checking the
 * enemy list too.
 */
using FrontlineDelta.Kits.Art;
using static FrontlineDelta.Game.Missions.Data.LevelBits;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>Level 7: a dense town of streets and courtyards with riflemen on two roofs.</summary>
internal static class NightMarket
{
    /// <summary>
    /// Five of the eight hold: three by flag and two by height. The roof guards stand 0.8 m in from
    /// an edge: x -5.8 on a house ending at x -5, and z -20.8 on one ending at z -20. Their
    /// heights, 5.24 and 4.74, come from those houses' 5 and 4.5 m. The remaining guards start
    /// indoors but may come out.
    /// </summary>
    public static InfantryLevel Level { get; } = new("Night Market", true, new(42f, 0f, 42f), 225f, 180f,
        [
            Patrol(0.57f, (20f, 8f), (-20f, 8f)),
            Guard(-5.8f, 20f, 90f, 0.57f, Roof(5f)),
            Guard(10f, 20f, 20f, 0.62f, hold: true),
            Guard(0f, -12f, 45f, 0.62f, hold: true),
            Guard(-12f, -4f, 90f, 0.67f),
            Guard(2f, -20.8f, 20f, 0.67f, Roof(4.5f)),
            Guard(-26f, -26f, 45f, 0.67f, hold: true),
            Guard(26f, -20f, 270f, 0.67f),
        ],
        [P(PropKind.Barrel, 8f, 10f), P(PropKind.Barrel, -4f, -6f), P(PropKind.Cover, 14f, 12f, 45f), P(PropKind.Crate, 2f, 8f)])
    {
        // The square is 96 m across, and the spawn sits 6 m from two of its edges. The tightest
        // fit is the house at (20, 43): 6 m deep, it reaches z 46, which leaves 2 m to the
        // perimeter.
        HalfSize = 48f,
        Buildings =
        [
            House(34f, 32f, 8f, 3.4f, 6f, Door(WallSide.West), Window(WallSide.South)),
            House(20f, 43f, 6f, 3.2f, 6f, Door(WallSide.South)),
            House(28f, 36f, 6f, 4f, 6f, Door(WallSide.North), Window(WallSide.West)),
            House(10f, 20f, 10f, 4f, 8f, Door(WallSide.South), Window(WallSide.East), Window(WallSide.North)),
            House(-10f, 20f, 10f, 5f, 8f, Door(WallSide.East), Window(WallSide.South)),
            House(10f, -4f, 8f, 3.6f, 8f, Door(WallSide.North), Window(WallSide.West)),
            House(-12f, -4f, 8f, 3.6f, 8f, Door(WallSide.East), Window(WallSide.North)),
            House(0f, -24f, 12f, 4.5f, 8f, Door(WallSide.North), Window(WallSide.East), Window(WallSide.West)),
            House(-26f, -26f, 7f, 3.4f, 7f, Door(WallSide.North), Window(WallSide.East)),
            House(26f, -20f, 7f, 3.4f, 7f, Door(WallSide.West)),
        ],
        Scenery =
        [
            Wall(36f, 24f, 0f, 10f), Wall(16f, 36f, 90f, 8f), Car(2f, 8f, 80f), Car(-22f, 8f, 10f), Truck(30f, 6f, 90f),
            Sandbags(0f, -14f, 0f, 4f), Sandbags(-30f, 0f, 90f, 5f), Wall(-28f, 18f, 0f, 10f), Wall(24f, -36f, 0f, 12f),
            Tree(-40f, 40f, 7f), Tree(40f, -40f, 6f), Tree(-42f, -10f, 7f), Tree(-20f, 42f, 6.5f), Tree(42f, 10f, 7f),
            Rock(-38f, -38f, 2f), Rock(10f, -40f, 1.8f), Bush(-18f, 30f, 1.4f),
        ],
    };
}
