namespace FrontlineDelta.Game.Missions;

/// <summary>What a mission screen's buttons call; each mode's manager answers them in its own way.</summary>
public interface IMissionButtons
{
    void Pause();

    void UnPause();

    void Next();

    void Restart();

    void MainMenu();

    void Quit();

    void QuitYes();

    void QuitNo();
}
