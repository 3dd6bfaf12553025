/*
 * Puts one level's layout into a record that the level list publishes third. The spawn, the two
 * houses beside it and the slanted wall ahead belong together: they form the way in, so shifting
 * one changes what the player sees first. There are no charges or carriers, so the total is the
 * six listed enemies.
 */
using FrontlineDelta.Kits.Art;
using static FrontlineDelta.Game.Missions.Data.LevelBits;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>Level 3: a market square ringed by houses and a mosque, a sniper on a roof; the soldier comes in from an alley.</summary>
internal static class MarketAmbush
{
    /// <summary>
    /// The sniper stands at 5.24, the top of the 5 m house at (18, 18), and 0.8 m in from its edge
    /// at z 15. That height also makes him hold; the other guards may leave their posts once
    /// alerted.
    /// </summary>
    public static InfantryLevel Level { get; } = new("Market Ambush", true, new(-31f, 0f, -31f), 45f, 140f,
        [
            Patrol(0.4f, (-6f, -5f), (6f, -5f)),
            Guard(0f, 8f, 180f, 0.4f),
            Guard(14f, -4f, 270f, 0.45f),
            Guard(18f, 15.8f, 200f, 0.45f, Roof(5f)),
            Guard(0f, 16f, 180f, 0.5f),
            E(-16f, 23f, 160f, 0.5f),
        ],
        [P(PropKind.Barrel, 2f, -2f), P(PropKind.Barrel, -8f, 8f), P(PropKind.Cover, -8f, -12f, 45f), P(PropKind.Crate, 4f, -14f)])
    {
        // The spawn is 5 m from two edges of this 72 m square. The alley runs between house
        // corners at (-26, -25) and (-24, -27.5), a diagonal gap of about 3.2 m, so widening
        // either house closes it.
        HalfSize = 36f,
        Buildings =
        [
            House(-30f, -22f, 8f, 3.4f, 6f, Door(WallSide.East), Window(WallSide.South)),
            House(-21f, -31f, 6f, 3.2f, 7f, Door(WallSide.North), Window(WallSide.West)),
            House(-14f, -2f, 8f, 3.6f, 7f, Door(WallSide.East), Window(WallSide.North)),
            House(14f, -4f, 8f, 3.6f, 7f, Door(WallSide.West), Window(WallSide.South)),
            House(0f, 16f, 10f, 4.5f, 7f, Door(WallSide.South), Window(WallSide.East), Window(WallSide.West)),
            House(-16f, 18f, 7f, 3.4f, 6f, Door(WallSide.East)),
            House(18f, 18f, 6f, 5f, 6f, Door(WallSide.West)),
        ],
        Scenery =
        [
            Wall(-23f, -23f, 45f, 6f), Car(-4f, -11f, 70f), Car(8f, 6f, -30f), Sandbags(0f, 6f, 0f, 4f),
            Tree(-30f, 6f, 7f), Tree(30f, -20f, 6f), Tree(28f, 30f, 7f), Tree(-30f, 30f, 6f), Tree(6f, -30f, 6.5f),
            Rock(24f, -30f, 1.6f), Rock(-32f, 14f, 1.8f), Bush(-6f, 28f, 1.3f),
        ],
    };
}
