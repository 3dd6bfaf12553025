/*
 * Builds a world-space capsule by turning the chosen local axis with the object's rotation.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>A capsule along <see cref="Direction"/>, turned with its object (see <see cref="LongRoundCollider"/>).</summary>
public sealed class CapsuleCollider : LongRoundCollider
{
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public CapsuleCollider()
        : base(Vector3.Zero)
    {
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            // A new direction leaves the transform's change stamp alone, so the world must be told
            // here.
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        Measure(_direction, out var center, out var halfSegment, out var radius, out var localAxis);
        // Rotation adds no scale, so halfSegment must already include it; 0.5 puts the segment's
        // ends 1 apart.
        var axis = Vector3.Transform(localAxis, Transform.Rotation) * halfSegment;
        return WorldShape.Capsule(center - axis, center + axis, radius);
    }
}
