namespace FrontlineDelta.Game.Tests.Missions.Air;

/// <summary>A long balance run: skipped unless FRONTLINE_BALANCE is set, so the suite stays quick.</summary>
public sealed class BalanceFactAttribute : FactAttribute
{
    public BalanceFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("FRONTLINE_BALANCE") is not { Length: > 0 })
        {
            Skip = "Balance runs take minutes; set FRONTLINE_BALANCE=1 to run them.";
        }
    }
}
