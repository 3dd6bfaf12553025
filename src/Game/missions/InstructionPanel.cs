using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Missions;

/// <summary>Holds the game still while the first level's instructions are read; its button calls OkayIns.</summary>
public class InstructionPanel : Component
{
    protected override void Start() => Time.TimeScale = 0f;
}
