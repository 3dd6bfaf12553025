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
public class GameManagerDelta : MissionCore, IKillReceiver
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
    public Transform[] _PlayerPosition = [];
    public Image? healthImg;
    public GameObject? Env1;
    public GameObject? Env2;

    public GameManagerDelta()
        : base(MissionModes.Default.Infantry)
    {
    }

    /// <summary>The registered manager; it stays registered after its scene is gone until the next one wakes up.</summary>
    public static GameManagerDelta? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    protected override MissionParts Parts => new(_DeathCount, _EnemiesCount, _PlayerPosition.Length, _PauseDia, _SuccessDia, _FailedDia, _QuitDia);

    public void _CheckTheCounting()
    {
        if (CheckWin())
        {
            Timer.timeOn = false;
        }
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

    /// <summary>Called by the pause button and the soldier's death; it has no effect.</summary>
    public void ad()
    {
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
