using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Runs an air mission: counts the level's enemies (the direct children of its group, which the level
/// selector has woken), counts every enemy destruction the air kits report, and on the report that
/// reaches the total pays the reward and shows the success dialog 2 seconds later with time stopped.
/// The player's loss shows the failure dialog at once with time running, and the level stays lost
/// whatever is destroyed after it. It maps the throttle slider onto the shared flight controller's speed; its buttons are the
/// mission core's.
/// </summary>
public class PlaneGameManager : MissionCore, IAirMission
{
    public int Killed;
    public GameObject[] AiGuns = [];
    public GameObject? LevelCompletedDialoguebox;
    public GameObject? LevelFailedDialoguebox;
    public GameObject? PausedDialoguebox;
    public int AiCounts;
    public Slider? SpeedSlider;

    /// <summary>The air scene's own quit dialog, used unless a live infantry manager shares this scene.</summary>
    public GameObject? _QuitDia;

    public PlaneGameManager()
        : base(MissionModes.Default.Air)
    {
    }

    /// <summary>The manager of the running air scene; the air kits report to it.</summary>
    public static PlaneGameManager? instance
    {
        get => AirMission.Current as PlaneGameManager;
        set => AirMission.Current = value;
    }

    protected override MissionParts Parts => new(Killed, AiCounts, AiGuns.Length, PausedDialoguebox, LevelCompletedDialoguebox, LevelFailedDialoguebox, _QuitDia);

    public void KilledCountCheck()
    {
        Killed++;
        CheckWin();
    }

    /// <summary>The player's aircraft is gone: the failure dialog at once, time keeps running. A level already won stays won.</summary>
    public void gameover()
    {
        if (!Lose())
        {
            return;
        }

        LevelFailedDialoguebox?.SetActive(true);
        Monotization.ShowAds(true);
    }

    /// <summary>Wired to the throttle: whole steps 1 to 10 fly at 10 to 100, anything else stops the engine.</summary>
    public void SpeedController()
    {
        if (SpeedSlider is null || FlightController.Shared is not { IsDestroyed: false } flight)
        {
            return;
        }

        var n = (int)MathF.Truncate(SpeedSlider.Value);
        flight.Speed = n is >= 1 and <= 10 ? 10f * n : 0f;
    }

    protected override void Start()
    {
        Monotization.LoadAds();
        instance = this;
        Killed = 0;
        AiCounts = AiGuns.Length > 0 ? AiGuns[PlayedLevel].Transform.ChildCount : 0;
        Time.TimeScale = 1f;
    }
}
