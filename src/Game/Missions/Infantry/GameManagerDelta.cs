using System.Collections;
using System.Globalization;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Runs an infantry mission: picks the environment, puts the soldier on the level's spawn point and
/// counts the level's enemies; every kill report raises the count, and the report that reaches the
/// total exactly wins: the clock stops, the reward is paid, progress rises if the highest open level
/// was won, and the success dialog follows 2 seconds later with time stopped.
/// </summary>
public class GameManagerDelta : Component, IKillReceiver
{
    private static readonly ProcessWide<GameManagerDelta?> s_instance = new((GameManagerDelta?)null);

    public int _EnemiesCount;
    public int _DeathCount;
    public Text? _KIlledCountText;
    public Text? _TotalCountText;
    public GameObject? _FailedDia;
    public GameObject? _SuccessDia;
    public GameObject? _PauseDia;
    public GameObject? _QuitDia;
    public GameObject? _Player;
    public AudioSource? AS;
    public AudioClip?[] _AudioClip = [];
    public Transform[] _PlayerPosition = [];
    public Image? healthImg;
    public GameObject? Env1;
    public GameObject? Env2;

    /// <summary>The mode this manager plays: its keys and stars rule.</summary>
    public MissionMode Mode = MissionModes.Default.Infantry;

    /// <summary>The registered manager; it stays registered after its scene is gone until the next one wakes up.</summary>
    public static GameManagerDelta? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    /// <summary>The level index this scene plays (an out-of-range stored index is brought into range).</summary>
    public int PlayedLevel => MissionLevels.Playable(Host.Store.GetInt(Mode.SelectedKey), _PlayerPosition.Length);

    public void _CheckTheCounting()
    {
        if (_DeathCount != _EnemiesCount)
        {
            return;
        }

        MissionRewards.RecordWin(Host.Store, Mode, PlayedLevel);
        Timer.timeOn = false;
        Play(2);
        StartRoutine(nameof(LevelComplete));
    }

    /// <summary>The kill report of every enemy that goes down; it always counts on the registered manager.</summary>
    public void ReportKill()
    {
        var manager = instance ?? this;
        manager._DeathCount++;
        if (manager._KIlledCountText is not null)
        {
            manager._KIlledCountText.Value = NumberLabels.Of(manager._DeathCount);
        }

        manager._CheckTheCounting();
    }

    public IEnumerator LevelComplete() => OutcomeDialogRoutine.Show(2f, () => _SuccessDia, Time, withAds: true, Play, 3);

    public IEnumerator LevelFailed() => OutcomeDialogRoutine.Show(3f, () => _FailedDia, Time, withAds: true, Play, 1);

    /// <summary>Wired as a tweened text's completion callback: the text goes 7 seconds later.</summary>
    public void OnDOtweenCompletion(GameObject _text) => Destroy(_text, 7f);

    /// <summary>Called by the pause button and the soldier's death; it has no effect.</summary>
    public void ad()
    {
    }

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

    protected override void Awake()
    {
        if (instance is null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    protected override void Start()
    {
        Monotization.LoadAds();
        var useFirst = ActiveEnvironment.instance is { IsDestroyed: false, ActiveEnv: true };
        Env1?.SetActive(useFirst);
        Env2?.SetActive(!useFirst);

        if (_Player is not null && _PlayerPosition.Length > 0)
        {
            var spawn = _PlayerPosition[PlayedLevel];
            _Player.Transform.Position = spawn.Position;
            var own = Transform.EulerAngles;
            _Player.Transform.Rotation = Rotations.Euler(own.X, spawn.EulerAngles.Y, own.Z);
        }

        _DeathCount = 0;
        if (_KIlledCountText is not null)
        {
            _KIlledCountText.Value = NumberLabels.Of(0);
        }

        var enemies = GameObject.Scene.Find("Enemies");
        _EnemiesCount = enemies?.Transform.ChildCount ?? 0;
        if (_TotalCountText is not null)
        {
            _TotalCountText.Value = _EnemiesCount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
