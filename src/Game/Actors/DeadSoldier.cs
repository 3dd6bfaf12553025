using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// The content of the dead-soldier template: the soldier's controller tells no one of his death, so
/// this body starts the mission manager's failure sequence (dialog, time stopped) when it appears.
/// </summary>
public class DeadSoldier : Component
{
    protected override void Start()
    {
        if (GameManagerDelta.instance is { IsDestroyed: false } manager)
        {
            manager.StartRoutine(nameof(GameManagerDelta.LevelFailed));
        }
    }
}
