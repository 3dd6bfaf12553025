/*
 * Checks the geometry of generated primitive meshes and the descriptors they are built from. One
 * table of shapes feeds two theories: the first compares counts, normals and bounds, the second
 * walks the triangles after mapping them through RenderCoordinates, where winding decides what is
 * visible. The other tests look at the descriptor itself: which sizes normalize to the same
 * geometry, and which segment count the generator really uses.
 */
using System.Numerics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Tests.Rendering;

public class MeshGeneratorTests
{
    /// <summary>
    /// The factor 17 is 16 segments plus one closing vertex per ring. Index counts follow from the
    /// triangles: a sphere has 8 bands, but the two at the poles need one triangle per segment
    /// instead of two, so 16 * (6 * 6 + 2 * 3) = 672 = 6 * 16 * 7. A cylinder has 6 * 16 indices
    /// for its side and 3 * 16 for each cap.
    /// </summary>
    public static TheoryData<MeshShape, float, float, float, int, int> Shapes => new()
    {
        // shape, size x, y, z, vertices, indices (16 segments)
        { MeshShape.Box, 2f, 3f, 4f, 24, 36 },
        { MeshShape.Plane, 10f, 1f, 6f, 4, 6 },
        { MeshShape.Sphere, 2f, 2f, 2f, 9 * 17, 6 * 16 * 7 },
        { MeshShape.Cylinder, 1f, 2f, 1f, 4 * 17, 12 * 16 },
        { MeshShape.Cone, 1f, 2f, 1f, (3 * 16) + 2, 6 * 16 },
        { MeshShape.Capsule, 1f, 3f, 1f, 10 * 17, 6 * 16 * 8 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitive_has_expected_counts_unit_normals_and_bounds(MeshShape shape, float x, float y, float z, int vertices, int indices)
    {
        var mesh = MeshGenerator.Create(new MeshDescriptor(shape, new Vector3(x, y, z)));

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(indices, mesh.Indices.Length);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        // Round shapes take their depth from x, and a plane is flat whatever its y, so a 10 x 1 x
        // 6 plane must measure 10 x 0 x 6.
        var expected = shape switch
        {
            MeshShape.Sphere => new Vector3(x),
            MeshShape.Cylinder or MeshShape.Cone or MeshShape.Capsule => new Vector3(x, y, x),
            MeshShape.Plane => new Vector3(x, 0f, z),
            _ => new Vector3(x, y, z),
        };
        Assert.True(Vector3.Distance(expected, mesh.BoundsMax - mesh.BoundsMin) < 1e-3f, $"extent {mesh.BoundsMax - mesh.BoundsMin}");
        Assert.True(Vector3.Distance(Vector3.Zero, (mesh.BoundsMax + mesh.BoundsMin) * 0.5f) < 1e-3f, "not centred");
    }

    // Guards back-face culling eating the level: after the backend mirrors Z every triangle must be
    // counter-clockwise seen from outside, i.e. its right-handed cross product points along its normals.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_face_outward_after_mirroring_into_right_handed_space(MeshShape shape, float x, float y, float z, int vertices, int indices)
    {
        _ = (vertices, indices);
        var mesh = MeshGenerator.Create(new MeshDescriptor(shape, new Vector3(x, y, z)));
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var pa = RenderCoordinates.ToRightHanded(mesh.Positions[a]);
            var pb = RenderCoordinates.ToRightHanded(mesh.Positions[b]);
            var pc = RenderCoordinates.ToRightHanded(mesh.Positions[c]);
            // The summed normal is not brought to unit length, because only the sign of the dot
            // products below counts.
            var normal = RenderCoordinates.ToRightHanded(mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]);
            var cross = Vector3.Cross(pb - pa, pc - pa);
            Assert.True(cross.Length() > 1e-7f, $"degenerate triangle {t / 3}");
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"triangle {t / 3} faces inward");
            // The normals must point away from the centre too, or the check above proves nothing.
            Assert.True(Vector3.Dot(normal, pa + pb + pc) > -1e-4f, $"triangle {t / 3} normals point inward");
        }
    }

    [Fact]
    public void Boxes_of_any_size_share_one_geometry_but_capsules_keep_their_proportions()
    {
        // A box's size moves wholly into the scale, so (1, 2, 3) and (10, 1, 1) leave equal
        // descriptors behind.
        var small = new MeshDescriptor(MeshShape.Box, new Vector3(1, 2, 3)).Normalize(out var smallScale);
        var large = new MeshDescriptor(MeshShape.Box, new Vector3(10, 1, 1)).Normalize(out _);
        Assert.Equal(small, large);
        Assert.Equal(new Vector3(1, 2, 3), smallScale);

        // Height to width is 4:1 for the first two capsules and 2:1 for the third. Stretching one
        // capsule into another ratio would distort its round ends, so only equal ratios may share
        // geometry.
        var thin = new MeshDescriptor(MeshShape.Capsule, new Vector3(1, 4, 1)).Normalize(out var thinScale);
        var same = new MeshDescriptor(MeshShape.Capsule, new Vector3(0.5f, 2, 0.5f)).Normalize(out _);
        var fat = new MeshDescriptor(MeshShape.Capsule, new Vector3(1, 2, 1)).Normalize(out _);
        Assert.Equal(thin, same);
        Assert.NotEqual(thin, fat);
        Assert.Equal(Vector3.One, thinScale);
    }

    // A bad segment count from data must neither throw nor build a huge mesh.
    [Theory]
    [InlineData(0, MeshDescriptor.MinSegments)]
    [InlineData(-5, MeshDescriptor.MinSegments)]
    [InlineData(100_000, MeshDescriptor.MaxSegments)]
    public void Segment_count_is_clamped(int segments, int used)
    {
        // A cylinder has four rings of segments + 1 vertices, so the vertex count shows which
        // segment count was used.
        var mesh = MeshGenerator.Create(new MeshDescriptor(MeshShape.Cylinder, Vector3.One, segments));
        Assert.Equal(4 * (used + 1), mesh.VertexCount);
    }
}
