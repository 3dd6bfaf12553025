/*
 * Builds cylinder and cone meshes by stepping around the Y axis and closing the open ends with
 * flat discs. Each shape first adds its vertices to a MeshBuffer and then joins them by index, so
 * the triangle loops rely on the order in which vertices were added. The buffer turns each
 * triangle to match its vertex normals, so corner order is free here.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

public static partial class MeshGenerator
{
    public static MeshData Cylinder(float diameter, float height, int segments)
    {
        // Side and caps take 2 * (segments + 1) vertices each: 16 segments give 68 vertices and
        // 192 indices.
        var b = new MeshBuffer(4 * (segments + 1), 12 * segments);
        var radius = diameter * 0.5f;
        var halfHeight = height * 0.5f;
        var start = b.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            var normal = Around(j, segments);
            b.Vertex((normal * radius) + new Vector3(0f, halfHeight, 0f), normal);
            b.Vertex((normal * radius) - new Vector3(0f, halfHeight, 0f), normal);
        }

        for (var j = 0; j < segments; j++)
        {
            // Vertices alternate top and bottom, so column j starts at 2j; the repeated seam
            // column spares a wrap.
            var top = start + (2 * j);
            b.Triangle(top, top + 2, top + 3);
            b.Triangle(top, top + 3, top + 1);
        }

        Cap(b, halfHeight, radius, Vector3.UnitY, segments);
        Cap(b, -halfHeight, radius, -Vector3.UnitY, segments);
        return b.Build();
    }

    /// <summary>A cone with its base at -height/2 and apex at +height/2; the side gets one apex vertex per segment so it shades smoothly.</summary>
    public static MeshData Cone(float diameter, float height, int segments)
    {
        var b = new MeshBuffer((3 * segments) + 2, 6 * segments);
        var radius = diameter * 0.5f;
        var halfHeight = height * 0.5f;
        var baseStart = b.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            var outward = Around(j, segments);
            b.Vertex((outward * radius) - new Vector3(0f, halfHeight, 0f), SlantNormal(outward, radius, height));
        }

        var apexStart = b.VertexCount;
        for (var j = 0; j < segments; j++)
        {
            // The half step aims the apex normal midway between the segment's two base corners.
            var mid = Around(j + 0.5f, segments);
            b.Vertex(new Vector3(0f, halfHeight, 0f), SlantNormal(mid, radius, height));
        }

        for (var j = 0; j < segments; j++)
        {
            b.Triangle(baseStart + j, baseStart + j + 1, apexStart + j);
        }

        Cap(b, -halfHeight, radius, -Vector3.UnitY, segments);
        return b.Build();
    }

    private static Vector3 Around(float step, int segments)
    {
        var (sin, cos) = MathF.SinCos(2f * MathF.PI * step / segments);
        return new Vector3(cos, 0f, sin);
    }

    /// <summary>
    /// From rim to apex the side runs (-radius, height) in outward and up terms; (height, radius)
    /// is perpendicular to that.
    /// </summary>
    private static Vector3 SlantNormal(Vector3 outward, float radius, float height) =>
        Vector3.Normalize((outward * height) + new Vector3(0f, radius, 0f));

    /// <summary>A flat disc: centre plus <paramref name="segments"/> rim vertices.</summary>
    private static void Cap(MeshBuffer b, float y, float radius, Vector3 normal, int segments)
    {
        var centre = b.Vertex(new Vector3(0f, y, 0f), normal);
        for (var j = 0; j < segments; j++)
        {
            b.Vertex((Around(j, segments) * radius) + new Vector3(0f, y, 0f), normal);
        }

        for (var j = 0; j < segments; j++)
        {
            // The rim has no repeated seam vertex, so the modulo joins the last segment back to
            // the first.
            b.Triangle(centre, centre + 1 + j, centre + 1 + ((j + 1) % segments));
        }
    }
}
