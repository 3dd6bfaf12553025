using System.Numerics;

namespace FrontlineDelta.Engine.Raylib.Rendering;

internal static class BoxBounds
{
    /// <summary>
    /// The axis-aligned box around a local box after a row-vector affine <paramref name="world"/>: the centre
    /// moved, the half-size through the absolute rotation-scale part. The same box as transforming all eight
    /// corners, for one transform instead of eight (it runs for every shadow-casting object every frame).
    /// </summary>
    public static (Vector3 Min, Vector3 Max) Transform(Vector3 lo, Vector3 hi, in Matrix4x4 world)
    {
        var centre = Vector3.Transform((lo + hi) * 0.5f, world);
        var half = (hi - lo) * 0.5f;
        var extent = new Vector3(
            (MathF.Abs(world.M11) * half.X) + (MathF.Abs(world.M21) * half.Y) + (MathF.Abs(world.M31) * half.Z),
            (MathF.Abs(world.M12) * half.X) + (MathF.Abs(world.M22) * half.Y) + (MathF.Abs(world.M32) * half.Z),
            (MathF.Abs(world.M13) * half.X) + (MathF.Abs(world.M23) * half.Y) + (MathF.Abs(world.M33) * half.Z));
        return (centre - extent, centre + extent);
    }
}
