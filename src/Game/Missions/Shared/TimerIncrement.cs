using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Game.Missions;

/// <summary>A clock that counts up from 1 and plays no clip; it expires only if started below one second.</summary>
public class TimerIncrement : MissionClock
{
    private static readonly ProcessWide<bool> s_timeOn = new(true);

    public TimerIncrement()
    {
        countdownTime = 1f;
    }

    public static bool timeOn
    {
        get => s_timeOn.Value;
        set => s_timeOn.Value = value;
    }

    protected override ProcessWide<bool> RunningFlag => s_timeOn;

    protected override float Direction => 1f;

    protected override void PlayFailureClip()
    {
    }
}
