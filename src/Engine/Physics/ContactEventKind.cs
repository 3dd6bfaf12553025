/*
 * Tells queued trigger events from solid ones, which have no stay.
 */
namespace FrontlineDelta.Engine.Physics;

internal enum ContactEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
