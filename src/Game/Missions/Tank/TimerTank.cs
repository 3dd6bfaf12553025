using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Game.Missions;

/// <summary>The tank countdown; its failure clip plays on the tank manager's source. Victory does not stop it.</summary>
public class TimerTank : MissionClock
{
    private static readonly ProcessWide<bool> s_timeOn = new(true);

    public static bool timeOn
    {
        get => s_timeOn.Value;
        set => s_timeOn.Value = value;
    }

    protected override ProcessWide<bool> RunningFlag => s_timeOn;

    protected override void PlayFailureClip() => TankGameManager.instance?.Play(1);
}
