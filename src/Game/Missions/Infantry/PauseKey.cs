using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Missions;

/// <summary>The "Pause" key binding (Escape unless rebound) pauses the mission and resumes it from the pause dialog; ignored while another dialog holds the game.</summary>
public class PauseKey : Component
{
    public UtilityButtons? Buttons;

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

        if (manager._PauseDia is { ActiveSelf: true })
        {
            Buttons.UnPause();
        }
        else if (Time.TimeScale > 0f)
        {
            Buttons.Pause();
        }
    }
}
