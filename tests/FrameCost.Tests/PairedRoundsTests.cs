namespace FrontlineDelta.FrameCost.Tests;

public class PairedRoundsTests
{
    // The two sides must take turns, or drift on a shared machine lands on one side only.
    [Fact]
    public void Rounds_alternate_engine_and_baseline()
    {
        var order = new List<char>();

        var result = PairedRounds.Run("row", () => { order.Add('A'); return 2d; }, () => { order.Add('B'); return 1d; }, rounds: 9);

        Assert.Equal(string.Concat(Enumerable.Repeat("AB", 9)), new string([.. order]));
        Assert.Equal(9, result.Rounds);
    }

    [Fact]
    public void Fewer_than_nine_rounds_are_raised_to_nine()
    {
        var calls = 0;

        var result = PairedRounds.Run("row", () => ++calls, () => 1d, rounds: 3);

        Assert.Equal(9, result.Rounds);
        Assert.Equal(9, calls);
    }

    // A slowed engine side must read as a ratio above 1 of the size of the slowdown, even while the
    // machine's speed swings between rounds by more than the slowdown itself.
    [Theory]
    [InlineData(0.0, 1.0)]
    [InlineData(2.0, 1.2)]
    [InlineData(5.0, 1.5)]
    public void Injected_delay_shows_as_its_ratio_through_machine_drift(double delayMs, double expected)
    {
        double[] load = [1.0, 1.6, 0.8, 1.3, 2.0, 0.9, 1.1, 1.7, 1.0];
        var aRound = 0;
        var bRound = 0;

        var result = PairedRounds.Run(
            "row",
            () => (10.0 + delayMs) * load[aRound++],
            () => 10.0 * load[bRound++],
            rounds: 9);

        Assert.Equal(expected, result.Ratio, precision: 6);
        Assert.Equal(expected, result.MinRatio, precision: 6);
        Assert.Equal(expected, result.MaxRatio, precision: 6);
    }

    [Fact]
    public void Ratio_is_the_median_of_the_rounds_with_their_spread()
    {
        double[] engine = [11, 12, 10, 30, 11, 12, 11, 10, 12];
        var round = 0;

        var result = PairedRounds.Run("row", () => engine[round++], () => 10d, rounds: 9);

        Assert.Equal(1.1, result.Ratio, precision: 6);
        Assert.Equal(1.0, result.MinRatio, precision: 6);
        Assert.Equal(3.0, result.MaxRatio, precision: 6);
    }
}
