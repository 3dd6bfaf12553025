using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Missions;

/// <summary>The "Pause" key binding (Escape unless rebound) pauses the tank mission and resumes it from the pause dialog; ignored while another dialog holds the game.</summary>
public class TankPauseKey : Component
{
    public TankGameManager? Manager;

    protected override void Update()
    {
        if (Manager is null || !bl_Input.PauseDown)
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
