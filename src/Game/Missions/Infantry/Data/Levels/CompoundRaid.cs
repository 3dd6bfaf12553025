/*
 * Supplies the level list's fifth entry as pure data, built once in a static initialiser, so each
 * read returns the same record. The LevelBits helpers turn bare numbers into placements, on the
 * ground unless a height is given. Nothing here checks that positions agree, so a tower and the
 * guard on its roof must be moved together.
 */
using FrontlineDelta.Kits.Art;
using static FrontlineDelta.Game.Missions.Data.LevelBits;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>Level 5: a walled compound with a gate checkpoint and two towers manned on their roofs.</summary>
internal static class CompoundRaid
{
    /// <summary>
    /// Seven enemies and one carrier make 8 to count. A roof guard needs x and z inside a tower's
    /// footprint and that tower's own height: Roof(6f) gives 6.24, and any height above 0 makes him
    /// hold. The machine gunner in the main house has neither height nor hold, so he goes hunting
    /// once alerted.
    /// </summary>
    public static InfantryLevel Level { get; } = new("Compound Raid", true, new(0f, 0f, -39f), 0f, 160f,
        [
            Guard(-2f, -10f, 180f, 0.8f, hold: true),
            Patrol(0.8f, (-20f, 2f), (-20f, 22f)),
            Guard(10f, 0f, 180f, 0.85f, Roof(6f)),
            Guard(-10f, 20f, 180f, 0.85f, Roof(6f)),
            Guard(0f, 14f, 180f, 0.8f, weapon: WeaponShape.MachineGun),
            E(8f, 18f, 200f, 0.9f),
            Guard(26f, -10f, 270f, 0.9f),
        ],
        [P(PropKind.Barrel, 4f, -6f), P(PropKind.Barrel, -6f, 6f), P(PropKind.Cover, -6f, -20f), P(PropKind.Cover, 6f, -20f)])
    {
        // The compound walls enclose x -14 to 14 and z -4 to 24. The gate is the gap in the near
        // side: two 10 m walls centred on x -9 and 9 end at -4 and 4, leaving 8 m.
        HalfSize = 42f,
        Buildings =
        [
            House(0f, 14f, 10f, 4f, 8f, Door(WallSide.South), Door(WallSide.North), Window(WallSide.East), Window(WallSide.West)),
            House(-10f, 20f, 4f, 6f, 4f, Door(WallSide.East)),
            House(10f, 0f, 4f, 6f, 4f, Door(WallSide.West)),
            House(-26f, -16f, 7f, 3.2f, 6f, Door(WallSide.East), Window(WallSide.North)),
            House(26f, -10f, 7f, 3.2f, 6f, Door(WallSide.West), Window(WallSide.South)),
        ],
        Scenery =
        [
            Wall(0f, 24f, 0f, 28f), Wall(-9f, -4f, 0f, 10f), Wall(9f, -4f, 0f, 10f), Wall(14f, 10f, 90f, 28f), Wall(-14f, 10f, 90f, 28f),
            Sandbags(0f, -8f, 0f, 4f), Rock(0f, -33f, 4.5f), Wall(-8f, -31f, 20f, 7f), Wall(8f, -31f, -20f, 7f),
            Wall(-18f, -12f, 0f, 12f), Car(-24f, -6f, 60f), Car(20f, 4f, 10f), Truck(-30f, 10f, 0f),
            Tree(-36f, -30f, 7f), Tree(36f, -28f, 6.5f), Tree(-36f, 30f, 7f), Tree(36f, 30f, 6f), Tree(20f, 34f, 7f), Tree(-22f, 34f, 6f),
            Rock(30f, 16f, 2f), Rock(-34f, -4f, 2.2f), Bush(18f, -26f, 1.5f),
        ],
        Charges = [Charge(-14f, -28f), Charge(18f, -20f)],
        Carriers = [Carrier(-24f, 14f, 150f, 0.5f)],
    };
}
