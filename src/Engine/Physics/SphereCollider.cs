using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>A sphere; non-uniform scale grows it by the largest axis, so it stays round.</summary>
public sealed class SphereCollider : RoundCollider
{
    public SphereCollider()
        : base(Vector3.Zero)
    {
    }

    internal override WorldShape ComputeShape()
    {
        var transform = Transform;
        var center = Vector3.Transform(Center, transform.LocalToWorldMatrix);
        var scale = transform.LossyScale;
        var radius = Radius * MaxAbs(scale.X, MaxAbs(scale.Y, scale.Z));
        return WorldShape.Capsule(center, center, radius);
    }
}
