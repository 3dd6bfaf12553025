using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

public static partial class MeshGenerator
{
    /// <summary>A latitude-longitude sphere with <paramref name="segments"/> around and half as many rings.</summary>
    public static MeshData Sphere(float diameter, int segments)
    {
        var rings = Math.Max(2, segments / 2);
        var b = new MeshBuffer((rings + 1) * (segments + 1), 6 * segments * (rings - 1));
        var radius = diameter * 0.5f;
        for (var i = 0; i <= rings; i++)
        {
            Row(b, MathF.PI * i / rings, radius, 0f, segments);
        }

        Bands(b, rings + 1, segments);
        return b.Build();
    }

    /// <summary>Two hemispheres joined by a cylinder; the total height never drops below the diameter.</summary>
    public static MeshData Capsule(float diameter, float height, int segments)
    {
        var radius = diameter * 0.5f;
        var halfCylinder = MathF.Max(0f, (height - diameter) * 0.5f);
        var hemiRings = Math.Max(1, segments / 4);
        var rows = (2 * hemiRings) + (halfCylinder > 0f ? 2 : 1);
        var b = new MeshBuffer(rows * (segments + 1), 6 * segments * (rows - 2));
        for (var i = 0; i <= hemiRings; i++)
        {
            Row(b, MathF.PI * 0.5f * i / hemiRings, radius, halfCylinder, segments);
        }

        // Without a cylinder the equator row would repeat and make empty triangles.
        for (var i = halfCylinder > 0f ? 0 : 1; i <= hemiRings; i++)
        {
            Row(b, MathF.PI * 0.5f * (1f + ((float)i / hemiRings)), radius, -halfCylinder, segments);
        }

        Bands(b, rows, segments);
        return b.Build();
    }

    /// <summary>One ring at polar angle <paramref name="theta"/> (0 = top), its seam vertex repeated.</summary>
    private static void Row(MeshBuffer b, float theta, float radius, float yOffset, int segments)
    {
        var (sinTheta, cosTheta) = MathF.SinCos(theta);
        if (MathF.Abs(sinTheta) < 1e-6f)
        {
            sinTheta = 0f;
        }

        for (var j = 0; j <= segments; j++)
        {
            var (sinPhi, cosPhi) = MathF.SinCos(2f * MathF.PI * j / segments);
            var normal = new Vector3(sinTheta * cosPhi, cosTheta, sinTheta * sinPhi);
            b.Vertex((normal * radius) + new Vector3(0f, yOffset, 0f), normal);
        }
    }

    /// <summary>Joins consecutive rows; rows that shrink to a pole get one triangle per segment instead of a quad.</summary>
    private static void Bands(MeshBuffer b, int rows, int segments)
    {
        var stride = segments + 1;
        for (var i = 0; i < rows - 1; i++)
        {
            var top = i * stride;
            var bottom = top + stride;
            var topIsPole = i == 0;
            var bottomIsPole = i == rows - 2;
            for (var j = 0; j < segments; j++)
            {
                if (!topIsPole)
                {
                    b.Triangle(top + j, top + j + 1, bottom + j + 1);
                }

                if (!bottomIsPole)
                {
                    b.Triangle(top + j, bottom + j + 1, bottom + j);
                }
            }
        }
    }
}
