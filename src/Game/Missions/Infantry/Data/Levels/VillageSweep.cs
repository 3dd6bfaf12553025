/*
 * Provides the opening level as one record: a short street, five enemies of low difficulty and the
 * smallest ground of the campaign. The helpers build every placement, and the level list puts it
 * first. No charges or carriers are set, so the five enemies are the whole count.
 */
using FrontlineDelta.Kits.Art;
using static FrontlineDelta.Game.Missions.Data.LevelBits;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>Level 1: one street through a desert village; the soldier starts in a walled yard behind the first house.</summary>
internal static class VillageSweep
{
    /// <summary>
    /// Nobody here holds his ground: with no height and no hold flag, Guard produces the same
    /// placement as E. The patrol's two points make it pace 10 m back and forth along z -1.
    /// </summary>
    public static InfantryLevel Level { get; } = new("Village Sweep", true, new(0f, 0f, -26f), 0f, 120f,
        [
            Guard(-1f, 7f, 180f, 0.1f),
            Patrol(0.1f, (-5f, -1f), (5f, -1f)),
            Guard(11f, 17f, 270f, 0.15f),
            E(-10f, 24f, 180f, 0.15f),
            E(13f, -5f, 210f, 0.2f),
        ],
        [P(PropKind.Barrel, 4f, 4f), P(PropKind.Crate, -4f, -9f), P(PropKind.Cover, 6f, -9f)])
    {
        // The two yard walls end at x -3 and 3, leaving a 6 m opening in front of the first house.
        // Its doors on opposite sides let the player walk through to the street.
        HalfSize = 30f,
        Buildings =
        [
            House(0f, -17f, 9f, 3.2f, 6f, Door(WallSide.South), Door(WallSide.North, 2f), Window(WallSide.East), Window(WallSide.West)),
            House(-11f, -3f, 7f, 3.2f, 6f, Door(WallSide.East), Window(WallSide.North, 1.5f), Window(WallSide.South, -1.5f)),
            House(11f, 1f, 6f, 3.4f, 6f, Door(WallSide.West), Window(WallSide.South)),
            House(-10f, 15f, 8f, 3.4f, 6f, Door(WallSide.East, 1f), Window(WallSide.South)),
            House(11f, 17f, 7f, 4f, 7f, Door(WallSide.West, -1f), Window(WallSide.South, 1.5f), Window(WallSide.North)),
        ],
        Scenery =
        [
            Wall(-7f, -22f, 0f, 8f), Wall(7f, -22f, 0f, 8f), Sandbags(0f, 5f, 0f, 4f), Car(-3f, -7f, 20f),
            Tree(-24f, -22f, 7f), Tree(24f, -20f, 6f), Tree(-22f, 6f, 6.5f), Tree(25f, 10f, 7f), Tree(-2f, 26f, 6f), Tree(21f, -7f, 6f),
            Rock(16f, -24f, 1.5f), Rock(-17f, 26f, 1.8f), Bush(-18f, -12f, 1.4f), Bush(5f, 12f, 1.2f),
        ],
    };
}
