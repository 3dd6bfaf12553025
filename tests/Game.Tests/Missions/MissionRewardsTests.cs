using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Tests.Missions;

public class MissionRewardsTests
{
    public static TheoryData<string, int, int, int, int, int, int, int> Wins => new()
    {
        // mode, level, reached, stars, coins -> reached, stars, coins
        { "Infantry", 2, 2, 10, 100, 3, 3, 450 },   // first win of the highest level opens the next; stars are assigned, not added
        { "Tank", 0, 0, 12, 0, 1, 1, 350 },
        { "Air", 2, 2, 10, 0, 3, 33, 350 },          // air assigns level + 31
        { "Infantry", 3, 5, 10, 0, 5, 10, 350 },     // a replay below the highest pays coins only
        { "Tank", 1, 4, 7, 50, 4, 7, 400 },
        { "Air", 0, 3, 34, 0, 3, 34, 350 },
        { "Infantry", 0, 0, 0, int.MaxValue - 100, 1, 1, int.MaxValue }, // coins stop at the int limit instead of wrapping negative
        { "Tank", 2, 9, 0, int.MaxValue, 9, 0, int.MaxValue },
        { "Air", 5, 5, 0, int.MaxValue - 350, 6, 36, int.MaxValue },
        { "Air", 0, -7, 0, 0, 1, 31, 350 },           // a damaged negative progress shows level 1 open; winning it must open level 2
        { "Infantry", 0, -1, 0, -50, 1, 1, 350 },     // a negative coin total counts as none, not as a debt
        { "Tank", 1, -3, 4, 0, -3, 4, 350 },          // only the level the menu really opened advances a damaged entry
    };

    // Guards the one win step every mode shares: progress and stars only for the highest open level, coins always, no wrap,
    // and a damaged negative entry that would keep level 2 locked for good.
    [Theory]
    [MemberData(nameof(Wins))]
    public void Win_raises_progress_only_for_the_highest_open_level_and_always_pays_without_wrapping(
        string modeName, int level, int reached, int stars, int coins, int expectedReached, int expectedStars, int expectedCoins)
    {
        var mode = MissionModes.Default.All.Single(m => m.Name == modeName);
        using var store = KeyValueStore.InMemory();
        store.SetInt(mode.ReachedKey, reached);
        store.SetInt("Stars", stars);
        store.SetInt("C", coins);

        MissionRewards.RecordWin(store, mode, level);

        Assert.Equal((expectedReached, expectedStars, expectedCoins), (store.GetInt(mode.ReachedKey), store.GetInt("Stars"), store.GetInt("C")));
    }
}
