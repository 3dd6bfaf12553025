using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// A round collider with a length, capsules and character controllers: <see cref="Height"/> is end to end
/// along the capsule's direction (never less than the diameter), and <see cref="Radius"/> is scaled by the
/// larger of the two other axes.
/// </summary>
public abstract class LongRoundCollider : RoundCollider
{
    private float _height = 2f;

    private protected LongRoundCollider(Vector3 center)
        : base(center)
    {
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

    /// <summary>The capsule in the world: its centre, the half length of its core segment, its radius and its axis in the object's space.</summary>
    private protected void Measure(CapsuleDirection direction, out Vector3 center, out float halfSegment, out float radius, out Vector3 localAxis)
    {
        var transform = Transform;
        center = transform.TransformPoint(Center);
        var scale = Vector3.Abs(transform.LossyScale);
        float axisScale, radiusScale;
        (localAxis, axisScale, radiusScale) = direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        radius = Radius * radiusScale;
        halfSegment = MathF.Max((_height * axisScale * 0.5f) - radius, 0f);
    }
}
