namespace FrontlineDelta.Kits.DailyRewards;

/// <summary>One day of the calendar: what it pays and the unit shown beside the amount.</summary>
public sealed record DailyReward(string unit, int reward);
