using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Conversions from engine space (+X right, +Y up, +Z forward: left-handed; row-vector matrices, v * M)
/// to a right-handed space such as raylib's (+Z toward the viewer), by mirroring Z.
/// Mirroring reverses the winding of triangles, which <see cref="MeshData"/> is generated for.
/// </summary>
public static class RenderCoordinates
{
    private static readonly Matrix4x4 s_mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRightHanded(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>The same transform acting on mirrored points: S * M * S, still row-vector.</summary>
    public static Matrix4x4 ToRightHanded(Matrix4x4 engine) => s_mirrorZ * engine * s_mirrorZ;
}
