/*
 * Turns infantry button presses into changes of shared state: the dialogs held by the
 * GameManagerDelta instance, the time scale and the stored level index. Pausing or asking to quit
 * sets the scale to 0, and level changes reload the scene, where MissionController reads the index
 * again. PauseKey calls Pause and UnPause too.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Missions;

/// <summary>The infantry mission's buttons: pause, resume, instructions, next, restart, menu and quit.</summary>
public class UtilityButtons : Component, IMissionButtons
{
    public void Pause()
    {
        // A null instance throws here, so PauseKey checks it before calling.
        var manager = GameManagerDelta.instance!;
        manager._PauseDia?.SetActive(true);
        manager.ad();
        Monotization.ShowAds(true);
        Time.TimeScale = 0f;
    }

    public void UnPause()
    {
        GameManagerDelta.instance!._PauseDia?.SetActive(false);
        Monotization.LoadAds();
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Ends the hold that InstructionPanel.Start began by setting the scale to 0.
    /// </summary>
    public void OkayIns(GameObject inst)
    {
        inst.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void Next()
    {
        // The index may pass the last level because MissionLevels.Playable clamps it on reading:
        // with 6 levels, a stored 6 plays index 5.
        Host.Store.SetInt(ProgressKeys.InfantrySelected, Host.Store.GetInt(ProgressKeys.InfantrySelected) + 1);
        Loader.LoadLevel(SceneNames.Infantry);
    }

    public void Restart()
    {
        Loader.LoadLevel(SceneNames.Infantry);
        Time.TimeScale = 1f;
    }

    public void MainMenu() => Loader.LoadLevel(SceneNames.MainMenu);

    public void Quit()
    {
        GameManagerDelta.instance!._QuitDia?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void QuitYes() => Host.Application.Quit();

    /// <summary>Closes the quit dialog; time runs again only if no other dialog (pause, success, failure) is still showing under it.</summary>
    public void QuitNo()
    {
        var manager = GameManagerDelta.instance!;
        manager._QuitDia?.SetActive(false);
        // Quit leaves the pause dialog active, so backing out to it keeps the scale at 0.
        var under = manager._PauseDia is { ActiveSelf: true } || manager._SuccessDia is { ActiveSelf: true } || manager._FailedDia is { ActiveSelf: true };
        Time.TimeScale = under ? 0f : 1f;
    }

    private SceneLoader Loader => SceneLoader.Of(GameObject.Scene);
}
