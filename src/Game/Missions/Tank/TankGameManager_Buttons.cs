using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Missions;

public partial class TankGameManager
{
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

    public void MainMenu()
    {
        Loader.LoadLevel(SceneNames.MainMenu);
        Time.TimeScale = 1f;
    }

    /// <summary>Shows the pause dialog and stops time; unlike the infantry pause it asks for no interstitial.</summary>
    public void Pause()
    {
        PausedDialoguebox?.SetActive(true);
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

    /// <summary>Closes the quit dialog; time runs again only if no other dialog (pause, an outcome) is still showing under it.</summary>
    public void QuitNo()
    {
        QuitDialog?.SetActive(false);
        var under = MissionDialogs.Of(GameObject.Scene)?.AnyOpen
            ?? (PausedDialoguebox is { ActiveSelf: true } || LevelCompletedDialoguebox is { ActiveSelf: true } || LevelFailedDialoguebox is { ActiveSelf: true });
        Time.TimeScale = under ? 0f : 1f;
    }

    /// <summary>
    /// The infantry manager's quit dialog when that manager lives in this very scene, otherwise this
    /// scene's own: a manager left registered by an earlier infantry scene is destroyed and never touched.
    /// </summary>
    private GameObject? QuitDialog =>
        GameManagerDelta.instance is { IsDestroyed: false } infantry && infantry.GameObject.Scene == GameObject.Scene && infantry._QuitDia is { IsDestroyed: false } shared
            ? shared
            : _QuitDia;

    private SceneLoader Loader => SceneLoader.Of(GameObject.Scene);
}
