/*
 * Lays out a level around one large building, with the enemies spread inside, beside and above the
 * structures. The helpers fill in what the table leaves out: ground height 0, an assault rifle,
 * and no turn for houses. The result is one shared record that the level list reads in fourth
 * place.
 */
using FrontlineDelta.Kits.Art;
using static FrontlineDelta.Game.Missions.Data.LevelBits;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>Level 4: a sawmill among log piles and trucks; two men inside the mill, a lookout on the office roof.</summary>
internal static class LoggingCamp
{
    /// <summary>
    /// The lookout is the only one who holds his ground, since his height is above 0. Roof(3.2f)
    /// gives 3.44 and must match the office, which spans z 15 to 21; at z 15.8 he stands 0.8 m in
    /// from its edge. Seven enemies and the carrier make 8.
    /// </summary>
    public static InfantryLevel Level { get; } = new("Logging Camp", false, new(32f, 0f, -33f), -45f, 150f,
        [
            Patrol(0.5f, (8f, -8f), (-4f, -8f), (-4f, -16f)),
            Guard(-4f, -5f, 150f, 0.5f),
            Guard(2f, 4f, 180f, 0.55f),
            Guard(-4f, 6f, 200f, 0.55f),
            Guard(-18f, -10f, 90f, 0.6f),
            Guard(18f, 15.8f, 200f, 0.5f, Roof(3.2f)),
            E(-6f, 21f, 180f, 0.6f),
        ],
        [P(PropKind.Barrel, 6f, -2f), P(PropKind.Cover, 14f, -14f, -45f), P(PropKind.Crate, -2f, -12f)])
    {
        // Coordinates must stay within 39 m of the centre; the outermost trees stand at 34. The
        // mill spans x -7 to 7 and z 0 to 8, which is what puts the guards at (2, 4) and (-4, 6)
        // inside it and the one at (-4, -5) outside.
        HalfSize = 39f,
        Buildings =
        [
            House(0f, 4f, 14f, 5f, 8f, Door(WallSide.South, -3f), Door(WallSide.North, 3f), Window(WallSide.East), Window(WallSide.West)),
            House(-18f, -10f, 6f, 3f, 5f, Door(WallSide.East)),
            House(-20f, 16f, 6f, 3f, 5f, Door(WallSide.South)),
            House(18f, 18f, 7f, 3.2f, 6f, Door(WallSide.West), Window(WallSide.South)),
            House(27f, -24f, 6f, 3f, 5f, Door(WallSide.North), Door(WallSide.West)),
        ],
        Scenery =
        [
            Wall(10f, -10f, 0f, 6f), Wall(-6f, -14f, 30f, 5f), Wall(-8f, 26f, 0f, 6f), Wall(22f, -30f, -45f, 6f),
            Truck(12f, -18f, 10f), Truck(-10f, 0f, 90f),
            Tree(-34f, -30f, 9f), Tree(-30f, -18f, 8f), Tree(-34f, 0f, 9f), Tree(-32f, 20f, 8f), Tree(-26f, 34f, 9f), Tree(-8f, 34f, 8f),
            Tree(10f, 34f, 9f), Tree(30f, 32f, 8f), Tree(34f, 10f, 9f), Tree(34f, -8f, 8f), Tree(6f, -34f, 8f), Tree(-14f, -32f, 9f),
            Rock(24f, 4f, 2.4f), Rock(-26f, -2f, 2f), Bush(8f, 24f, 1.6f), Bush(-12f, 8f, 1.5f),
        ],
        Charges = [Charge(20f, -8f), Charge(-26f, 2f)],
        Carriers = [Carrier(-22f, 24f, 135f, 0.45f)],
    };
}
