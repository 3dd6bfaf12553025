using System.Numerics;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// The one place where engine space becomes raylib space. The engine is left-handed (+X right,
/// +Y up, +Z forward) with row-vector matrices; raylib is right-handed with column-major
/// matrices. Mirroring Z maps one onto the other: a point (x, y, z) is drawn at (x, y, -z), a
/// world matrix M becomes S·M·S (S = scale(1, 1, -1)) transposed into raylib's layout, and mesh
/// data is mirrored in Z as it is uploaded. A mirror flips the winding, so a mesh wound
/// clockwise as seen from outside in engine space (the left-handed convention) comes out
/// counter-clockwise in raylib space, which is what raylib culls against.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>Directions mirror exactly like points.</summary>
    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine local-to-world matrix in raylib's layout, for vertices already mirrored at upload.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 engine)
    {
        // S·M·S negates the entries that mix Z with X/Y/W once: row 3 and column 3, except their crossing.
        var m = engine;
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>The raylib-layout matrix of raylib-space values (no mirroring), for merged geometry already in raylib space.</summary>
    public static Matrix4x4 Layout(in Matrix4x4 raylibRowVector) => Matrix4x4.Transpose(raylibRowVector);
}
