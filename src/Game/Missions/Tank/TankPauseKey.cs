using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// The "Pause" key binding (Escape unless rebound) for the tank mission: while a dialog shows it answers only the
/// topmost one (the pause dialog resumes, the quit dialog goes back to the pause dialog, outcomes ignore it);
/// otherwise it pauses a running mission.
/// </summary>
public class TankPauseKey : Component
{
    public TankGameManager? Manager;

    public MissionDialogs? Dialogs;

    protected override void Update()
    {
        if (Manager is null || !bl_Input.PauseDown)
        {
            return;
        }

        if (Dialogs is not null)
        {
            if (!Dialogs.Escape() && Time.TimeScale > 0f)
            {
                Manager.Pause();
            }
        }
        else if (Manager.PausedDialoguebox is { ActiveSelf: true })
        {
            Manager.UnPause();
        }
        else if (Time.TimeScale > 0f)
        {
            Manager.Pause();
        }
    }
}
