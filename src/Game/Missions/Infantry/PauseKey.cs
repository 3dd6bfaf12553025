using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Missions;

/// <summary>Escape (or P) pauses the mission and resumes it from the pause dialog; ignored while another dialog holds the game.</summary>
public class PauseKey : Component
{
    public UtilityButtons? Buttons;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) && !Input.GetKeyDown(KeyCode.P))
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
