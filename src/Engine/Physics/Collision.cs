using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Physics;

/// <summary>One contact as seen from the receiving object: the other collider, how fast they met and where.</summary>
public readonly record struct Collision(Collider Collider, Vector3 RelativeVelocity, Vector3 ContactPoint, Vector3 Normal)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
