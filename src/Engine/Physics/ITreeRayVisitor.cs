namespace FrontlineDelta.Engine.Physics;

/// <summary>Receives each collider whose broad-phase box a ray reaches; returns the new maximum distance (shorter prunes the rest, negative stops).</summary>
internal interface ITreeRayVisitor
{
    float Visit(Collider collider, float maxDistance);
}
