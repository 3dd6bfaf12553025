using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Missions;

/// <summary>The bookkeeping of a won mission, the same for every mode.</summary>
public static class MissionRewards
{
    /// <summary>
    /// Records a win of <paramref name="level"/> in <paramref name="mode"/>. Winning the highest open
    /// level opens the next one and then assigns the mode's stars for it; every win, replays included,
    /// adds the coin reward last. Coins stop at the int limit rather than wrapping negative.
    /// A damaged negative entry reads as none: the menu opens level 0 for it, so winning level 0 must open
    /// level 1, and a negative coin total is not a debt the win pays off first.
    /// </summary>
    public static void RecordWin(KeyValueStore store, MissionMode mode, int level)
    {
        if (level == Math.Max(0, store.GetInt(mode.ReachedKey)))
        {
            store.SetInt(mode.ReachedKey, SaturatingMath.Add(level, 1));
            store.SetInt(ProgressKeys.Stars, mode.StarsFor(level));
        }

        store.SetInt(ProgressKeys.Coins, SaturatingMath.Add(Math.Max(0, store.GetInt(ProgressKeys.Coins)), ProgressKeys.WinReward));
    }
}
