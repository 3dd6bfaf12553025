using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Missions;

/// <summary>Escape (or P) pauses the tank mission and resumes it from the pause dialog; ignored while another dialog holds the game.</summary>
public class TankPauseKey : Component
{
    public TankGameManager? Manager;

    protected override void Update()
    {
        if (Manager is null || (!Input.GetKeyDown(KeyCode.Escape) && !Input.GetKeyDown(KeyCode.P)))
        {
            return;
        }

        if (Manager.PausedDialoguebox is { ActiveSelf: true })
        {
            Manager.UnPause();
        }
        else if (Time.TimeScale > 0f)
        {
            Manager.Pause();
        }
    }
}
