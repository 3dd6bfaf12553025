using System.Collections;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Runs an air mission: counts the level's enemies (the direct children of its group, which the level
/// selector has woken), counts every destruction the air kits report, the player's own aircraft
/// included, and on the report that reaches the total pays the reward and shows the success dialog
/// 2 seconds later with time stopped. The player's loss shows the failure dialog at once with time
/// running. It maps the throttle slider onto the shared flight controller's speed and carries the
/// air mission's buttons.
/// </summary>
public class PlaneGameManager : Component, IAirMission, IMissionButtons
{
    public int Killed;
    public GameObject[] AiGuns = [];
    public GameObject? LevelCompletedDialoguebox;
    public GameObject? LevelFailedDialoguebox;
    public GameObject? PausedDialoguebox;
    public int AiCounts;
    public Slider? SpeedSlider;
    public AudioSource? AS;
    public AudioClip?[] _AudioClip = [];

    /// <summary>The air scene's own quit dialog, used unless a live infantry manager shares this scene.</summary>
    public GameObject? _QuitDia;

    /// <summary>The mode's row: its keys and its stars rule (a first win of level i assigns i + 31).</summary>
    public MissionMode Mode = MissionModes.Default.Air;

    /// <summary>The manager of the running air scene; the air kits report to it.</summary>
    public static PlaneGameManager? instance
    {
        get => AirMission.Current as PlaneGameManager;
        set => AirMission.Current = value;
    }

    /// <summary>The level index this scene plays (an out-of-range stored index is brought into range).</summary>
    public int PlayedLevel => MissionLevels.Playable(Host.Store.GetInt(Mode.SelectedKey), AiGuns.Length);

    public void KilledCountCheck()
    {
        Killed++;
        if (Killed != AiCounts)
        {
            return;
        }

        MissionRewards.RecordWin(Host.Store, Mode, PlayedLevel);
        StartRoutine(nameof(LevelComplete));
    }

    public IEnumerator LevelComplete() => OutcomeDialogRoutine.Show(2f, () => LevelCompletedDialoguebox, Time, withAds: true, Play, 3);

    /// <summary>Not started by the air flow; kept for a scene that wants a delayed failure.</summary>
    public IEnumerator LevelFailed() => OutcomeDialogRoutine.Show(3f, () => LevelFailedDialoguebox, Time, withAds: false, Play, 1);

    /// <summary>The player's aircraft is gone: the failure dialog at once, time keeps running.</summary>
    public void gameover()
    {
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

    public void Next()
    {
        Host.Store.SetInt(Mode.SelectedKey, Host.Store.GetInt(Mode.SelectedKey) + 1);
        Loader.LoadLevel(Mode.SceneName);
        Time.TimeScale = 1f;
    }

    public void Restart()
    {
        Loader.LoadLevel(Mode.SceneName);
        Time.TimeScale = 1f;
    }

    public void MainMenu() => Loader.LoadLevel(SceneNames.MainMenu);

    public void Pause()
    {
        PausedDialoguebox?.SetActive(true);
        Monotization.ShowAds(true);
        Time.TimeScale = 0f;
    }

    public void UnPause()
    {
        PausedDialoguebox?.SetActive(false);
        Monotization.LoadAds();
        Time.TimeScale = 1f;
    }

    public void Quit()
    {
        QuitDialog?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void QuitYes() => Host.Application.Quit();

    public void QuitNo()
    {
        QuitDialog?.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>Wired as a tweened text's completion callback: the text goes 7 seconds later.</summary>
    public void OnDOtweenCompletion(GameObject _text) => Destroy(_text, 7f);

    /// <summary>Plays clip <paramref name="index"/> of <see cref="_AudioClip"/> on the manager's source.</summary>
    public void Play(int index)
    {
        if (AS is null || index < 0 || index >= _AudioClip.Length)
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
        AiCounts = AiGuns.Length > 0 ? AiGuns[PlayedLevel].Transform.ChildCount : 0;
        Time.TimeScale = 1f;
    }

    /// <summary>The infantry manager's quit dialog when a live one shares this scene, else the scene's own.</summary>
    private GameObject? QuitDialog =>
        GameManagerDelta.instance is { IsDestroyed: false } infantry && infantry.GameObject.Scene == GameObject.Scene && infantry._QuitDia is { IsDestroyed: false } shared
            ? shared
            : _QuitDia;

    private SceneLoader Loader => SceneLoader.Of(GameObject.Scene);
}
