using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// The "Pause" key binding (Escape unless rebound): while a dialog shows it answers only the topmost one (the pause
/// dialog resumes, the quit dialog closes, an outcome dialog ignores it); otherwise it pauses a running air mission.
/// </summary>
public class AirPauseKey : Component
{
    public PlaneGameManager? Manager;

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
        else if (Time.TimeScale > 0f && Manager.LevelFailedDialoguebox is not { ActiveSelf: true })
        {
            Manager.Pause();
        }
    }
}
