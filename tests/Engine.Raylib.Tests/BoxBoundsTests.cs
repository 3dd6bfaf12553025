/*
 * Compares BoxBounds.Transform with a brute-force answer: transform the eight corners one by one
 * and take their componentwise minimum and maximum.
 */
using System.Numerics;
using FrontlineDelta.Engine.Raylib.Rendering;

namespace FrontlineDelta.Engine.Raylib.Tests;

public class BoxBoundsTests
{
    // The blob shadows size and place themselves by this box; it must be the box of the eight corners,
    // under turns, mirrors and non-uniform scales alike.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(0.7f, 0.2f, -1.1f, 2f, 0.5f, 3f)]
    [InlineData(2.5f, -1.3f, 0.4f, -1f, 1f, 0.25f)]
    [InlineData(-0.3f, 1.57f, 3.0f, 4f, -2f, 1f)]
    public void Box_matches_the_box_of_its_eight_transformed_corners(float yaw, float pitch, float roll, float sx, float sy, float sz)
    {
        // The box is not centred on the origin, so a result that ignored its centre would not
        // match.
        var lo = new Vector3(-0.5f, 0f, -0.2f);
        var hi = new Vector3(0.7f, 1.8f, 0.4f);
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(yaw, pitch, roll) * Matrix4x4.CreateTranslation(3f, -2f, 7f);

        var (min, max) = BoxBounds.Transform(lo, hi, world);

        var cornerMin = new Vector3(float.MaxValue);
        var cornerMax = new Vector3(float.MinValue);
        // Bits 0, 1 and 2 of c choose lo or hi for X, Y and Z; c = 5 gives (0.7, 0, 0.4).
        for (var c = 0; c < 8; c++)
        {
            var corner = Vector3.Transform(new Vector3((c & 1) == 0 ? lo.X : hi.X, (c & 2) == 0 ? lo.Y : hi.Y, (c & 4) == 0 ? lo.Z : hi.Z), world);
            cornerMin = Vector3.Min(cornerMin, corner);
            cornerMax = Vector3.Max(cornerMax, corner);
        }

        // The tolerance allows for float rounding, which can differ between two ways of computing
        // the same box.
        Assert.True(Vector3.Distance(cornerMin, min) < 1e-4f, $"{min} vs {cornerMin}");
        Assert.True(Vector3.Distance(cornerMax, max) < 1e-4f, $"{max} vs {cornerMax}");
    }
}
