using System.Collections;
using System.Globalization;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Runs a tank mission: activates the level's target group, counts it, puts the tank on the level's
/// start point, and counts the targets the player's shells destroy. The hit that reaches the total
/// exactly wins: reward and progress at once, the clock keeps running, and the success dialog follows
/// 2 seconds later with time stopped. Also carries the tank scene's button handlers.
/// </summary>
public partial class TankGameManager : Component, ITargetHitReceiver, IMissionButtons
{
    public int Killed;
    public GameObject[] Leveldata = [];
    public GameObject? LevelCompletedDialoguebox;
    public GameObject? LevelFailedDialoguebox;
    public GameObject? PausedDialoguebox;
    public int AiCounts;
    public AudioSource? AS;
    public AudioClip?[] _AudioClip = [];
    public Transform[] tankPosition = [];
    public GameObject? tank;

    /// <summary>The tank scene's own quit dialog, used wherever no infantry manager lives in this scene.</summary>
    public GameObject? _QuitDia;

    /// <summary>The mode's row: its keys and stars.</summary>
    public MissionMode Mode = MissionModes.Default.Tank;

    private MissionEnd _end;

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

    /// <summary>The level index this scene plays (an out-of-range stored index is brought into range).</summary>
    public int PlayedLevel => MissionLevels.Playable(Host.Store.GetInt(Mode.SelectedKey), Leveldata.Length);

    /// <summary>True once the level was won or lost; later hits and defeats change nothing but the count.</summary>
    public bool IsOver => _end != MissionEnd.None;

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
        if (Killed != AiCounts || IsOver)
        {
            return;
        }

        _end = MissionEnd.Won;
        MissionRewards.RecordWin(Host.Store, Mode, PlayedLevel);
        Play(2);
        StartRoutine(nameof(LevelComplete));
    }

    public IEnumerator LevelComplete() => OutcomeDialogRoutine.Show(2f, () => LevelCompletedDialoguebox, Time, withAds: true, Play, 3);

    public IEnumerator LevelFailed() => OutcomeDialogRoutine.Show(3f, () => LevelFailedDialoguebox, Time, withAds: true, Play, 1);

    /// <summary>
    /// Wired to the tank's defeat: the defeat sound at once, the failure dialog 3 seconds of scaled time
    /// later. Time keeps running meanwhile (the wreck burns), so the clock may still expire first. Only the
    /// first defeat of a mission that was not already won does anything.
    /// </summary>
    public void gameover()
    {
        if (IsOver)
        {
            return;
        }

        _end = MissionEnd.Lost;
        Play(0);
        StartRoutine(nameof(LevelFailed));
    }

    /// <summary>Wired as a tweened text's completion callback: the text goes 7 seconds later.</summary>
    public void OnDOtweenCompletion(GameObject _text) => Destroy(_text, 7f);

    /// <summary>Plays clip <paramref name="index"/> of <see cref="_AudioClip"/> on the manager's source.</summary>
    public void Play(int index)
    {
        if (AS is null || index >= _AudioClip.Length)
        {
            return;
        }

        AS.Clip = _AudioClip[index];
        AS.Play();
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

    private enum MissionEnd
    {
        None,
        Won,
        Lost,
    }
}
