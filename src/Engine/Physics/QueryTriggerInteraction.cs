namespace FrontlineDelta.Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesHitTriggers"/> (off unless a scene turns it on).</summary>
    UseGlobal,
    Ignore,
    Collide,
}
