using System.Numerics;

namespace FrontlineDelta.Engine.Mathematics;

/// <summary>The axis-aligned box around a set of points.</summary>
public static class PointBounds
{
    /// <summary>The smallest and largest coordinates of <paramref name="points"/>; both zero when there are none.</summary>
    public static (Vector3 Min, Vector3 Max) Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min, max);
    }
}
