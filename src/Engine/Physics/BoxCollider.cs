using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>An oriented box: <see cref="Center"/> and <see cref="Size"/> in the object's space, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            OnShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = Vector3.Abs(value);
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var transform = Transform;
        var center = Vector3.Transform(_center, transform.LocalToWorldMatrix);
        return WorldShape.Box(center, transform.Rotation, _size * Vector3.Abs(transform.LossyScale) * 0.5f);
    }
}
