using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Physics;

/// <summary>What a ray or sphere cast struck. A default value (no hit) has no collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider? Collider)
{
    public Transform? Transform => Collider?.Transform;

    public GameObject? GameObject => Collider?.GameObject;

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
