using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Armoury;

/// <summary>
/// The armoury's stock: six of the kit's guns (items 0 to 5, slots 2 to 7), their prices, and stat bars
/// worked out from the guns' own numbers so that what the shop shows is what the soldier gets.
/// </summary>
public static class ArmouryItems
{
    /// <summary>Coins per item; rising, item 0 free (it is owned from the start).</summary>
    public static IReadOnlyList<int> Prices { get; } = [0, 300, 550, 800, 1100, 1500];

    public static int Count => ArmouryLoadout.ItemCount;

    public static WeaponStats Stats(int item) =>
        WeaponCatalog.Stats(ArmouryLoadout.SlotOf(item)) ?? throw new ArgumentOutOfRangeException(nameof(item), item, "Not an armoury item.");

    /// <summary>
    /// Damage per second of sustained fire against the strongest item: 1 for the strongest. Damage per shot made the
    /// automatic guns, the dearest ones, look weaker than a shotgun or a sniper rifle that fire a shot a second.
    /// </summary>
    public static float[] PowerFills() => Relative(DamagePerSecond, higherIsBetter: true);

    public static float DamagePerSecond(WeaponStats stats) => stats.DamagePerShot * stats.FireRate;

    /// <summary>The numbers behind the three bars of an item, as the screen prints them beside the bars.</summary>
    public static (Phrase Power, Phrase Accuracy, Phrase Range) Numbers(int item)
    {
        var stats = Stats(item);
        return (
            new Phrase("armoury.stat.power.value", DamagePerSecond(stats)),
            new Phrase("armoury.stat.accuracy.value", stats.SpreadDegrees),
            new Phrase("armoury.stat.range.value", stats.Range));
    }

    /// <summary>Hip-fire spread against the tightest item: 1 for the most accurate.</summary>
    public static float[] AccuracyFills() => Relative(s => s.SpreadDegrees, higherIsBetter: false);

    /// <summary>Reach against the longest-reaching item: 1 for the longest.</summary>
    public static float[] RangeFills() => Relative(s => s.Range, higherIsBetter: true);

    private static float[] Relative(Func<WeaponStats, float> stat, bool higherIsBetter)
    {
        var values = Enumerable.Range(0, Count).Select(i => stat(Stats(i))).ToArray();
        var best = higherIsBetter ? values.Max() : values.Min();
        return values.Select(v => higherIsBetter ? v / best : best / v).ToArray();
    }
}
