using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// The "Pause" key binding (Escape unless rebound): while a dialog shows it answers only the topmost one (the pause
/// dialog resumes, the quit dialog goes back to the pause dialog); otherwise it pauses a running mission.
/// </summary>
public class PauseKey : Component
{
    public UtilityButtons? Buttons;

    public MissionDialogs? Dialogs;

    protected override void Update()
    {
        if (!bl_Input.PauseDown)
        {
            return;
        }

        var manager = GameManagerDelta.instance;
        if (manager is null || Buttons is null)
        {
            return;
        }

        if (Dialogs is not null)
        {
            if (!Dialogs.Escape() && Time.TimeScale > 0f)
            {
                Buttons.Pause();
            }
        }
        else if (manager._PauseDia is { ActiveSelf: true })
        {
            Buttons.UnPause();
        }
        else if (Time.TimeScale > 0f)
        {
            Buttons.Pause();
        }
    }
}
