using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// What spheres, capsules and character controllers share: a centre in the object's space and a radius,
/// defined and kept valid here once; a change reshapes the collider at once.
/// </summary>
public abstract class RoundCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    private protected RoundCollider(Vector3 center)
    {
        _center = center;
    }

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
}
