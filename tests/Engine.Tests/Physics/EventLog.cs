/*
 * Appends one string per callback to a list in arrival order, so a test can compare a whole
 * sequence of contacts, or use Count where other entries may be mixed in.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Engine.Tests.Physics;

/// <summary>Records every contact callback its object receives, as "kind:other".</summary>
internal sealed class EventLog : Component, ITriggerHandler, ICollisionHandler, IControllerColliderHitHandler
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Matches the entire entry, so "collision:Wall" does not count "collision-exit:Wall".
    /// </summary>
    public int Count(string entry) => Events.Count(e => e == entry);

    public void OnTriggerEnter(Collider other) => Events.Add($"enter:{other.Name}");

    public void OnTriggerExit(Collider other) => Events.Add($"exit:{other.Name}");

    public void OnCollisionEnter(Collision collision) => Events.Add($"collision:{collision.GameObject.Name}");

    public void OnCollisionExit(Collision collision) => Events.Add($"collision-exit:{collision.GameObject.Name}");

    public void OnControllerColliderHit(ControllerColliderHit hit) => Events.Add($"hit:{hit.GameObject.Name}");
}
