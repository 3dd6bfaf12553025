using System.Numerics;

namespace FrontlineDelta.FrameCost;

/// <summary>The same N boxes for both loops: a square grid on a ground plane, in engine space.</summary>
internal static class BoxField
{
    public static Vector3[] Positions(int count)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var positions = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var x = (i % side) - (side * 0.5f);
            var z = (i / side) - (side * 0.5f);
            positions[i] = new Vector3(x * 2f, 0.5f, z * 2f);
        }

        return positions;
    }

    public static float Extent(int count) => MathF.Ceiling(MathF.Sqrt(count)) * 2f;
}
