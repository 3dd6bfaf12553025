using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Missions;

/// <summary>The infantry mission's buttons: pause, resume, instructions, next, restart, menu and quit, on the registered manager.</summary>
public class UtilityButtons : Component, IMissionButtons
{
    public void Pause()
    {
        Manager.Pause();
        Manager.ad();
    }

    public void UnPause() => Manager.UnPause();

    /// <summary>
    /// Ends the hold that InstructionPanel.Start began by setting the scale to 0.
    /// </summary>
    public void OkayIns(GameObject inst)
    {
        inst.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void Next() => Manager.Next();

    public void Restart() => Manager.Restart();

    public void MainMenu() => Manager.MainMenu();

    public void Quit() => Manager.Quit();

    public void QuitYes() => Manager.QuitYes();

    public void QuitNo() => Manager.QuitNo();

    private static GameManagerDelta Manager => GameManagerDelta.instance!;
}
