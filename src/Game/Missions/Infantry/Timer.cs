using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Game.Missions;

/// <summary>The infantry countdown; its failure clip plays on the infantry manager's source.</summary>
public class Timer : MissionClock
{
    private static readonly ProcessWide<bool> s_timeOn = new(true);

    /// <summary>The infantry clock counts while set; the manager clears it on victory.</summary>
    public static bool timeOn
    {
        get => s_timeOn.Value;
        set => s_timeOn.Value = value;
    }

    protected override ProcessWide<bool> RunningFlag => s_timeOn;

    protected override void PlayFailureClip() => GameManagerDelta.instance?.Play(1);
}
