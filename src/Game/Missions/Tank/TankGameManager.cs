using System.Globalization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Runs a tank mission: activates the level's target group, counts it, puts the tank on the level's
/// start point, and counts the targets the player's shells destroy. The hit that reaches the total
/// exactly wins: reward and progress at once, the clock keeps running, and the success dialog follows
/// 2 seconds later with time stopped. Its buttons are the mission core's.
/// </summary>
public class TankGameManager : MissionCore, ITargetHitReceiver
{
    public int Killed;
    public GameObject[] Leveldata = [];
    public GameObject? LevelCompletedDialoguebox;
    public GameObject? LevelFailedDialoguebox;
    public GameObject? PausedDialoguebox;
    public int AiCounts;
    public Transform[] tankPosition = [];
    public GameObject? tank;

    /// <summary>The tank scene's own quit dialog, used wherever no infantry manager lives in this scene.</summary>
    public GameObject? _QuitDia;

    public TankGameManager()
        : base(MissionModes.Default.Tank)
    {
    }

    /// <summary>The manager of the running tank scene; replaced at every tank scene start.</summary>
    public static TankGameManager? instance
    {
        get => TankHitReport.Receiver.Value as TankGameManager;
        set => TankHitReport.Receiver.Value = value;
    }

    /// <summary>Set by a shell that destroyed a target; a kill counts only while it is set.</summary>
    public static bool shooted
    {
        get => TankHitReport.Shooted.Value;
        set => TankHitReport.Shooted.Value = value;
    }

    protected override MissionParts Parts => new(Killed, AiCounts, Leveldata.Length, PausedDialoguebox, LevelCompletedDialoguebox, LevelFailedDialoguebox, _QuitDia);

    public void KilledCountCheck()
    {
        if (!shooted)
        {
            return;
        }

        shooted = false;
        Killed++;
        Log.Info(Killed.ToString(CultureInfo.InvariantCulture));
        Log.Info(AiCounts.ToString(CultureInfo.InvariantCulture) + "Aicount");
        CheckWin();
    }

    /// <summary>
    /// Wired to the tank's defeat: the defeat sound at once, the failure dialog 3 seconds of scaled time
    /// later. Time keeps running meanwhile (the wreck burns), so the clock may still expire first. Only the
    /// first defeat of a mission that was not already won does anything.
    /// </summary>
    public void gameover()
    {
        if (!Lose())
        {
            return;
        }

        Play(0);
        StartRoutine(nameof(LevelFailed));
    }

    protected override void Start()
    {
        Monotization.LoadAds();
        instance = this;
        Killed = 0;
        var level = PlayedLevel;
        if (Leveldata.Length > 0)
        {
            var targets = Leveldata[level];
            targets.SetActive(true);
            AiCounts = targets.Transform.ChildCount;
        }

        if (tank is not null && level < tankPosition.Length)
        {
            var start = tankPosition[level];
            tank.Transform.Position = start.Position;
            var own = Transform.EulerAngles;
            tank.Transform.Rotation = Rotations.Euler(own.X, start.EulerAngles.Y, own.Z);
        }

        Log.Info("TLS" + level.ToString(CultureInfo.InvariantCulture));
    }
}
