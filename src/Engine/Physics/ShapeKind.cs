namespace FrontlineDelta.Engine.Physics;

/// <summary>The two cores every collider reduces to: a segment with a radius (spheres and capsules) or an oriented box.</summary>
internal enum ShapeKind
{
    Capsule,
    Box,
}
