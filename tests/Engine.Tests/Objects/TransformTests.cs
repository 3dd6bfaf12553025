/*
 * Checks the transform hierarchy and the rotation helpers against hand-worked vectors. The pure
 * rotation tests call Rotations directly, while the hierarchy tests start an empty TestHost,
 * create objects in its scene and read the results back without stepping a frame. Vector results
 * go through Near, since float rotations rarely land exactly on the expected value.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Objects;

public class TransformTests
{
    /// <summary>
    /// Passes only when the distance is strictly below the tolerance; a NaN component also fails,
    /// because comparing NaN gives false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // positive yaw turns forward toward +X
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)] // positive pitch tips forward downward
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_the_documented_way(float x, float y, float z, float fx, float fy, float fz)
    {
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z)));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 270f, 5f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(45f, 135f, 300f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        // Compares the rotations rather than the angles, because several Euler triples describe
        // one rotation: 350 degrees may come back as -10 and still be right.
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(back)) < 0.05f, $"got {back}");
    }

    [Fact]
    public void Child_follows_parent_and_set_parent_keeps_world_or_local_layout()
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var parent = test.Scene.CreateObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotations.Euler(0, 90, 0);
        var child = test.Scene.CreateObject("C").Transform;
        child.Position = new Vector3(0, 0, 5);

        // Keeping the world position means the local one must be recomputed: (0, 0, 5) lies at
        // (-10, 0, 5) from the parent, which its 90 degree yaw turns into local (-5, 0, -10).
        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(0, 0, 5), child.Position);

        var other = test.Scene.CreateObject("O").Transform;
        other.LocalPosition = new Vector3(0, 0, 1);
        // Here the local position is kept instead, so the object jumps in the world: the parent's
        // yaw turns local +Z into world +X, and 10 + 1 gives x = 11.
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(0, 0, 1), other.LocalPosition);
        Near(new Vector3(11, 0, 0), other.Position);

        // No frame is stepped after this move, so the child's world position has to follow as soon
        // as it is read.
        parent.Position += new Vector3(0, 3, 0);
        Near(new Vector3(11, 3, 0), other.Position);
        Near(Vector3.UnitX, other.Forward);
    }

    [Fact]
    public void Rotate_about_own_axes_differs_from_world_axes()
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var t = test.Scene.CreateObject("T").Transform;
        t.Rotation = Rotations.Euler(0, 90, 0);

        t.Rotate(new Vector3(90, 0, 0), Space.Self);
        // After the yaw, forward is +X; pitching about the object's own X axis then tips it
        // straight down.
        Near(new Vector3(0, -1, 0), t.Forward);

        // Start again from the same yaw, so that only the choice of axes differs. Forward now lies
        // along the world X axis, and turning about that axis leaves it unchanged.
        t.Rotation = Rotations.Euler(0, 90, 0);
        t.Rotate(new Vector3(90, 0, 0), Space.World);
        Near(new Vector3(1, 0, 0), t.Forward);
    }

    [Fact]
    public void From_to_rotation_maps_one_direction_onto_another_even_when_opposite()
    {
        // Parallel and opposite pairs have a zero cross product, so it gives no rotation axis. For
        // opposite vectors any perpendicular axis will do, which is why only the mapped direction
        // is checked.
        foreach (var (from, to) in new[] { (Vector3.UnitZ, Vector3.UnitX), (Vector3.UnitY, -Vector3.UnitY), (Vector3.UnitX, Vector3.UnitX) })
        {
            Near(to, Vector3.Transform(from, Rotations.FromToRotation(from, to)));
        }
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_parenting_under_a_descendant_is_refused()
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var root = test.Scene.CreateObject("Root").Transform;
        var a = test.Scene.CreateObject("A", root).Transform;
        var b = test.Scene.CreateObject("B", root).Transform;

        b.SetAsFirstSibling();
        Assert.Equal([b, a], root.Children);
        Assert.Same(a, root.Find("A"));

        // The second object is already a child of the root, so this parenting would close a loop
        // in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(a));
    }

    [Fact]
    public void Direction_and_point_transforms_invert_each_other()
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var t = test.Scene.CreateObject("T").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.Rotation = Rotations.Euler(10, 70, 20);
        t.LocalScale = new Vector3(2, 2, 2);

        var point = new Vector3(4, -1, 2);
        Near(point, t.InverseTransformPoint(t.TransformPoint(point)));
        Near(point, t.InverseTransformDirection(t.TransformDirection(point)));
        Near(Vector3.Normalize(point), Vector3.Normalize(t.InverseTransformDirection(t.TransformDirection(point))));
    }
}
