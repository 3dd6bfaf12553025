using System.Globalization;

namespace FrontlineDelta.FrameCost;

/// <summary>
/// Compares two measurements on a shared machine: they run in turn, A B A B ..., each round gives
/// its own ratio A / B, and the result is the median of those ratios with their spread. Drift
/// (another process, a warming GPU driver) then lands on both sides of every ratio, which a ratio
/// of separately taken medians does not promise.
/// </summary>
internal static class PairedRounds
{
    public const int MinimumRounds = 9;

    /// <param name="a">One measurement of the engine side, in milliseconds.</param>
    /// <param name="b">One measurement of its baseline, in milliseconds.</param>
    public static PairedResult Run(string label, Func<double> a, Func<double> b, int rounds)
    {
        rounds = Math.Max(MinimumRounds, rounds);
        var aMs = new List<double>(rounds);
        var bMs = new List<double>(rounds);
        for (var round = 0; round < rounds; round++)
        {
            aMs.Add(a());
            bMs.Add(b());
        }

        return Of(label, aMs, bMs);
    }

    /// <summary>The row for measurements already taken in pairs: round i is <paramref name="aMs"/>[i] beside <paramref name="bMs"/>[i].</summary>
    public static PairedResult Of(string label, IReadOnlyList<double> aMs, IReadOnlyList<double> bMs)
    {
        var ratios = aMs.Zip(bMs, (a, b) => a / b).ToList();
        return new PairedResult(label, Median.Of([.. aMs]), Median.Of([.. bMs]), Median.Of(ratios), ratios.Min(), ratios.Max(), ratios.Count);
    }
}

/// <summary>One row of a paired comparison: the medians of each side and of the per-round ratios.</summary>
internal readonly record struct PairedResult(string Label, double AMs, double BMs, double Ratio, double MinRatio, double MaxRatio, int Rounds)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"  {Label,-34} {Ratio,5:F2}x  (rounds {MinRatio:F2}-{MaxRatio:F2}, n={Rounds})   {AMs,8:F2} vs {BMs,8:F2} ms");
}
