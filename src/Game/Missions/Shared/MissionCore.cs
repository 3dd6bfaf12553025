using System.Collections;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// What every mode's mission manager does the same way: the count toward the level's total, the win step and its
/// reward, the outcome routines, the dialogs' buttons and the quit dialog's rule. A mode's manager is a face over
/// this, keeping its own field names; where the modes differ, the mode's <see cref="MissionRules"/> says how.
/// </summary>
public abstract class MissionCore : Component, IMissionButtons
{
    public AudioSource? AS;
    public AudioClip?[] _AudioClip = [];

    /// <summary>The mode this manager plays: its keys, stars and rules.</summary>
    public MissionMode Mode;

    private MissionEnd _end;

    protected MissionCore(MissionMode mode)
    {
        Mode = mode;
    }

    /// <summary>True once the level was won or lost; later kills and defeats change nothing but the count.</summary>
    public bool IsOver => _end != MissionEnd.None;

    /// <summary>True once the level was won.</summary>
    public bool IsWon => _end == MissionEnd.Won;

    /// <summary>The level index this scene plays (an out-of-range stored index is brought into range).</summary>
    public int PlayedLevel => MissionLevels.Playable(Host.Store.GetInt(Mode.SelectedKey), Parts.LevelCount);

    /// <summary>Whether the pause dialog shows.</summary>
    public bool PauseShowing => Parts.Pause is { ActiveSelf: true };

    /// <summary>The face's own fields the core works on, read afresh at every use.</summary>
    protected abstract MissionParts Parts { get; }

    /// <summary>
    /// The win step, once the count has been raised: on reaching the total exactly (and only on a level still
    /// running) progress and the reward are recorded, the sting plays where the mode has one, and the success
    /// dialog follows through <c>LevelComplete</c>. Returns whether this count won.
    /// </summary>
    protected bool CheckWin()
    {
        if (Parts.Kills != Parts.Total || IsOver)
        {
            return false;
        }

        _end = MissionEnd.Won;
        MissionRewards.RecordWin(Host.Store, Mode, PlayedLevel);
        if (Mode.Rules.VictorySting)
        {
            Play(2);
        }

        StartRoutine("LevelComplete");
        return true;
    }

    /// <summary>Marks a running level lost; false when it was already over, so the caller does nothing more.</summary>
    protected bool Lose()
    {
        if (IsOver)
        {
            return false;
        }

        _end = MissionEnd.Lost;
        return true;
    }

    public IEnumerator LevelComplete() => OutcomeDialogRoutine.Show(2f, () => Parts.Success, Time, withAds: true, Play, 3);

    public IEnumerator LevelFailed() => OutcomeDialogRoutine.Show(3f, () => Parts.Failed, Time, Mode.Rules.FailureRoutineRequestsAd, Play, 1);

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

    public void Pause()
    {
        Parts.Pause?.SetActive(true);
        if (Mode.Rules.PauseRequestsAd)
        {
            Monotization.ShowAds(true);
        }

        Time.TimeScale = 0f;
    }

    public void UnPause()
    {
        Parts.Pause?.SetActive(false);
        Monotization.LoadAds();
        Time.TimeScale = 1f;
    }

    public void Next()
    {
        Host.Store.SetInt(Mode.SelectedKey, Host.Store.GetInt(Mode.SelectedKey) + 1);
        Loader.LoadLevel(Mode.SceneName);
        if (Mode.Rules.NextRunsTime)
        {
            Time.TimeScale = 1f;
        }
    }

    public void Restart()
    {
        Loader.LoadLevel(Mode.SceneName);
        Time.TimeScale = 1f;
    }

    public void MainMenu()
    {
        Loader.LoadLevel(SceneNames.MainMenu);
        if (Mode.Rules.MainMenuRunsTime)
        {
            Time.TimeScale = 1f;
        }
    }

    public void Quit()
    {
        QuitDialog?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void QuitYes() => Host.Application.Quit();

    /// <summary>Closes the quit dialog; time runs again only if no other dialog (pause, an outcome) is still showing under it.</summary>
    public void QuitNo()
    {
        QuitDialog?.SetActive(false);
        var under = MissionDialogs.Of(GameObject.Scene)?.AnyOpen
            ?? (Parts.Pause is { ActiveSelf: true } || Parts.Success is { ActiveSelf: true } || Parts.Failed is { ActiveSelf: true });
        Time.TimeScale = under ? 0f : 1f;
    }

    /// <summary>
    /// The infantry manager's quit dialog when that manager lives in this very scene, otherwise this scene's own:
    /// a manager left registered by an earlier infantry scene is destroyed and never touched.
    /// </summary>
    private GameObject? QuitDialog =>
        GameManagerDelta.instance is { IsDestroyed: false } infantry && infantry.GameObject.Scene == GameObject.Scene && infantry.Parts.Quit is { IsDestroyed: false } shared
            ? shared
            : Parts.Quit;

    private SceneLoader Loader => SceneLoader.Of(GameObject.Scene);

    private enum MissionEnd
    {
        None,
        Won,
        Lost,
    }

    /// <summary>Where a face keeps what the core reads: its count, total, level count and dialogs.</summary>
    protected readonly record struct MissionParts(int Kills, int Total, int LevelCount, GameObject? Pause, GameObject? Success, GameObject? Failed, GameObject? Quit);
}
