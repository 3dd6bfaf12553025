using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Kits.DailyRewards;

/// <summary>
/// A seven-day calendar of rewards: one claim per calendar day (the player's local date), the day
/// advancing on consecutive days and starting over after a missed one. It keeps its own keys in
/// the store. The clock is injected so tests can move days; a clock set backwards never pays twice,
/// because a claim needs a date later than the last claimed one.
/// </summary>
public class DailyRewardCalendar : Component
{
    public const string LastClaimKey = "DailyRewards.LastClaimDate";
    public const string StreakKey = "DailyRewards.Day";

    private static readonly ProcessWide<DailyRewardCalendar?> s_instance = new((DailyRewardCalendar?)null);
    private static readonly ProcessWide<Action<int>?> s_prizeClaimed = new((Action<int>?)null);

    /// <summary>The rewards by day, day 1 first; the game names their unit (see <see cref="Week"/>).</summary>
    public List<DailyReward> rewards = Week(string.Empty);

    /// <summary>The live calendar of the running game, if its scene has one.</summary>
    public static DailyRewardCalendar? instance
    {
        get => s_instance.Value is { IsDestroyed: false } live ? live : null;
        private set => s_instance.Value = value;
    }

    /// <summary>Raised with the day number (from 1) after every claim. Process-wide: subscribers must leave when they go away.</summary>
    public static event Action<int>? onClaimPrize
    {
        add => s_prizeClaimed.Value += value;
        remove => s_prizeClaimed.Value -= value;
    }

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    private KeyValueStore Store => Host.Store;

    /// <summary>The calendar day the clock shows now, as a day number.</summary>
    public int Today => DayNumber(Clock.GetLocalNow());

    /// <summary>The day a claim today would pay (1 to the number of rewards).</summary>
    public int NextDay
    {
        get
        {
            var last = Store.GetInt(LastClaimKey, int.MinValue);
            var streak = Store.GetInt(StreakKey);
            var consecutive = last != int.MinValue && Today == last + 1 && streak >= 1;
            return consecutive ? (streak % Math.Max(1, rewards.Count)) + 1 : 1;
        }
    }

    public bool CanClaim => rewards.Count > 0 && Today > Store.GetInt(LastClaimKey, int.MinValue);

    /// <summary>The reward of <paramref name="day"/> (from 1); days outside the calendar pay nothing.</summary>
    public DailyReward GetReward(int day) =>
        day >= 1 && day <= rewards.Count ? rewards[day - 1] : new DailyReward(string.Empty, 0);

    /// <summary>Claims today's reward, if it is still open: records the day and notifies the subscribers.</summary>
    public bool Claim()
    {
        if (!CanClaim)
        {
            return false;
        }

        var day = NextDay;
        Store.SetInt(LastClaimKey, Today);
        Store.SetInt(StreakKey, day);
        s_prizeClaimed.Value?.Invoke(day);
        return true;
    }

    protected override void Awake()
    {
        if (instance is null)
        {
            instance = this;
        }
    }

    private static int DayNumber(DateTimeOffset localNow) => DateOnly.FromDateTime(localNow.DateTime).DayNumber;

    /// <summary>The usual week: 1, 2, 3, 4, 5, 7 and 10 of <paramref name="unit"/>, the game's own name (or store key) for what it pays.</summary>
    public static List<DailyReward> Week(string unit) =>
    [
        new(unit, 1),
        new(unit, 2),
        new(unit, 3),
        new(unit, 4),
        new(unit, 5),
        new(unit, 7),
        new(unit, 10),
    ];
}
