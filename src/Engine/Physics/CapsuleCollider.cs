/*
 * Turns a capsule's local settings into the world-space segment and radius that physics tests
 * against. Each setter stores its value and calls OnShapeChanged, which asks the world to update
 * this collider only while it is registered there.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// A capsule: <see cref="Height"/> is end to end along <see cref="Direction"/> (never less than
/// the diameter), <see cref="Radius"/> is scaled by the larger of the two other axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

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
            // Negative, NaN and infinite input all become 0.
            _radius = NonNegative(value);
            OnShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = NonNegative(value);
            OnShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var transform = Transform;
        var center = Vector3.Transform(_center, transform.LocalToWorldMatrix);
        // Mirrored objects have negative scale, which would otherwise give a negative radius or
        // length.
        var scale = Vector3.Abs(transform.LossyScale);
        var (localAxis, axisScale, radiusScale) = _direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = _radius * radiusScale;
        // Distance from the centre to each cap's centre: the defaults at scale 1 give 2 * 0.5 -
        // 0.5 = 0.5. Clamping at 0 turns a height below the diameter into a sphere instead of
        // flipping the segment.
        var halfSegment = MathF.Max((_height * axisScale * 0.5f) - radius, 0f);
        var axis = Vector3.Transform(localAxis, transform.Rotation) * halfSegment;
        return WorldShape.Capsule(center - axis, center + axis, radius);
    }
}
