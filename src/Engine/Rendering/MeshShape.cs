namespace FrontlineDelta.Engine.Rendering;

/// <summary>The generated primitives the game is built from; see <see cref="MeshGenerator"/> for their unit sizes.</summary>
public enum MeshShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
