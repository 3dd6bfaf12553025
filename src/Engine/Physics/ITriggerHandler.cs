namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// Implemented by components that react to trigger contacts. The physics world calls it on every
/// component of both objects of a pair (and of a rigid body's object for its child colliders), once
/// when they start to overlap and once when they stop, including when the other is disabled or
/// destroyed. As in the usual engine convention, a disabled component still hears it; an inactive
/// or destroyed object does not. Calls come after the frame's late update.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other)
    {
    }
}
