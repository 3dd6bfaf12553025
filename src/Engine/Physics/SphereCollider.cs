/*
 * Places a sphere in the world as a zero-length capsule, built from a local centre and radius
 * whose setters each report a shape change.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>A sphere; non-uniform scale grows it by the largest axis, so it stays round.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            OnShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = NonNegative(value);
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var transform = Transform;
        // The offset scales per axis, unlike the radius.
        var center = Vector3.Transform(_center, transform.LocalToWorldMatrix);
        var scale = transform.LossyScale;
        // Scale (1, 3, 2) turns radius 0.5 into 1.5.
        var radius = _radius * MaxAbs(scale.X, MaxAbs(scale.Y, scale.Z));
        return WorldShape.Capsule(center, center, radius);
    }
}
