using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Holds the game still while the first level's instructions are read; its button calls OkayIns.
/// Under the autopilot nobody reads it, so it steps aside at once.
/// </summary>
public class InstructionPanel : Component
{
    protected override void Start()
    {
        if (AutoplaySwitch.Of(Host).Enabled)
        {
            GameObject.SetActive(false);
            return;
        }

        Time.TimeScale = 0f;
    }
}
