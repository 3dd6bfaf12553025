using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>A contact event waiting for the world's next delivery point; both sides hear it.</summary>
internal readonly record struct PendingContactEvent(
    ContactEventKind Kind,
    Collider Self,
    Collider Other,
    Vector3 RelativeVelocity,
    Vector3 Point,
    Vector3 Normal);
