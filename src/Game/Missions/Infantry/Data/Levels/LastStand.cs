/*
 * Defines a defended base as a single record for the level list, with most of its garrison fixed
 * in place. Enemies and the buildings or sandbags they use are separate lists tied only by
 * matching coordinates. The record sets no charges or carriers, so both stay at their empty
 * defaults and the enemy list alone is the count.
 */
using FrontlineDelta.Kits.Art;
using static FrontlineDelta.Game.Missions.Data.LevelBits;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>Level 8: a fortified forest base: sandbag rings, two bunkers, a headquarters, a tower and barracks.</summary>
internal static class LastStand
{
    /// <summary>
    /// Seven of the nine hold their ground: six through the hold flag, and the tower guard because
    /// Roof(6f) puts him at 6.24. Only the patrol and the man in the barracks roam. The patrol has
    /// two points, so its loop is a 40 m walk out and the same back.
    /// </summary>
    public static InfantryLevel Level { get; } = new("Last Stand", false, new(0f, 0f, -46f), 0f, 200f,
        [
            Guard(-2f, 2f, 180f, 0.65f, hold: true),
            Guard(2f, 2f, 180f, 0.65f, hold: true),
            Patrol(0.65f, (-20f, -14f), (20f, -14f)),
            Guard(-18f, 8f, 150f, 0.7f, hold: true),
            Guard(18f, 8f, 210f, 0.7f, hold: true),
            Guard(20f, 32f, 200f, 0.7f, Roof(6f)),
            Guard(-3f, 24f, 180f, 0.75f, weapon: WeaponShape.MachineGun, hold: true),
            Guard(3f, 24f, 180f, 0.75f, hold: true),
            E(-24f, 30f, 120f, 0.8f),
        ],
        [P(PropKind.Barrel, 0f, -6f), P(PropKind.Barrel, -8f, 2f), P(PropKind.Barrel, 8f, 2f), P(PropKind.Cover, 0f, -18f), P(PropKind.Crate, -4f, -12f)])
    {
        // The ground reaches 50 m each way, which leaves the spawn 4 m from the edge. The first
        // thing ahead of it is a screen: two 12 m walls at z -38 leave a gap from x -3 to 3, and a
        // rock 4 m across stands just behind, breaking the straight view into the base.
        HalfSize = 50f,
        Buildings =
        [
            House(0f, 24f, 12f, 4f, 8f, Door(WallSide.South), Door(WallSide.North), Window(WallSide.East), Window(WallSide.West)),
            House(-18f, 8f, 6f, 2.6f, 5f, Door(WallSide.East), Window(WallSide.South)),
            House(18f, 8f, 6f, 2.6f, 5f, Door(WallSide.West), Window(WallSide.South)),
            House(-24f, 30f, 8f, 3f, 6f, Door(WallSide.East)),
            House(20f, 32f, 4f, 6f, 4f, Door(WallSide.West)),
            House(-30f, -10f, 5f, 3f, 5f, Door(WallSide.East)),
        ],
        Scenery =
        [
            Sandbags(0f, 0f, 0f, 8f), Sandbags(-8f, -4f, 60f, 5f), Sandbags(8f, -4f, -60f, 5f), Wall(-12f, 14f, 0f, 8f), Wall(12f, 14f, 0f, 8f),
            Wall(-9f, -38f, 0f, 12f), Wall(9f, -38f, 0f, 12f), Rock(0f, -35f, 4f), Wall(-20f, -40f, 30f, 8f), Wall(20f, -40f, -30f, 8f),
            Truck(26f, -6f, 90f), Truck(-14f, -24f, 20f),
            Tree(-44f, -40f, 9f), Tree(-30f, -44f, 8f), Tree(30f, -44f, 9f), Tree(44f, -36f, 8f), Tree(-44f, 0f, 9f), Tree(44f, 4f, 8f),
            Tree(-40f, 40f, 9f), Tree(-10f, 44f, 8f), Tree(12f, 44f, 9f), Tree(40f, 42f, 8f), Tree(34f, 20f, 8f), Tree(-36f, 18f, 9f),
            Rock(30f, -24f, 2.5f), Rock(-34f, -26f, 2.2f), Bush(10f, -22f, 1.6f), Bush(-24f, 6f, 1.5f), Bush(32f, 36f, 1.4f),
        ],
    };
}
