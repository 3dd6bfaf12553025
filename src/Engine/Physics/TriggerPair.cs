namespace FrontlineDelta.Engine.Physics;

/// <summary>Two colliders, at least one a trigger, that overlapped at trigger pass <see cref="Pass"/>.</summary>
internal record struct TriggerPair(long Key, Collider A, Collider B, int Pass);
