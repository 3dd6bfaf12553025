using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Game.Actors;

/// <summary>Arms another collider: anything entering this trigger enables <see cref="triggerToActivate"/>.</summary>
public class EdgeClimbTriggerActivate : Component, ITriggerHandler
{
    public BoxCollider? triggerToActivate;

    public void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate is not null)
        {
            triggerToActivate.Enabled = true;
        }
    }
}
