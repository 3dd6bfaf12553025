/*
 * Tests ray and line queries against a small fixed scene whose surfaces lie at distances that can
 * be worked out by hand. The constructor builds and starts the scene, the tests query it through
 * World, and Dispose shuts the host down. Two tables feed the ray and line theories, while
 * separate tests cover hit order, a turned box's normal, disabled objects and moved ones. The
 * vector comparison at the end is also used by the other physics tests.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Physics;

/// <summary>
/// A lane along +Z at height 1: Glass (ignore-raycast layer, z = -2), Zone (trigger, z = 2),
/// Near (box, z = 5), Far (enemy sphere, z = 10); beside it a capsule, a turned box and the floor.
/// </summary>
public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a test may move or disable
    /// objects without affecting the next one.
    /// </summary>
    private readonly TestHost _test;

    public RaycastTests()
    {
        _test = new TestHost(scene =>
        {
            PhysicsScene.Floor(scene);
            // The box is one unit wide, so its front face is at z = -2.5, nearer to the usual
            // origin at z = -5 than anything else in the lane.
            PhysicsScene.Box(scene, "Glass", new Vector3(0f, 1f, -2f), Vector3.One, Layers.IgnoreRaycast);
            PhysicsScene.Box(scene, "Zone", new Vector3(0f, 1f, 2f), Vector3.One, trigger: true);
            PhysicsScene.Box(scene, "Near", new Vector3(0f, 1f, 5f), Vector3.One);
            PhysicsScene.Sphere(scene, "Far", new Vector3(0f, 1f, 10f), 0.5f, Layers.Enemy);
            var side = PhysicsScene.Capsule(scene, "Side", new Vector3(5f, 1f, 0f), 0.5f, 2f);
            // Stands the capsule upright. Its height of 2 includes the caps, so around the centre
            // at y = 1 the top is at y = 2, which the cap case relies on.
            side.GetComponent<CapsuleCollider>()!.Direction = CapsuleDirection.Y;
            PhysicsScene.Box(scene, "Tilted", new Vector3(-5f, 1f, 0f), Vector3.One, rotation: Rotations.Euler(0f, 30f, 0f));
        });
        _test.Start();
    }

    private PhysicsWorld World => _test.Host.Physics();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Distances run from the origin to the near surface, not to the centre. From z = -5, Near's
    /// face at z = 4.5 is 9.5 away and Far's surface at z = 9.5 is 14.5 away. The ray meets the
    /// turned box's face at a slant, so the half width of 0.5 becomes 0.5 / cos 30° = 0.577 and the
    /// distance 5 - 0.577 = 4.423. A null name means that no hit is expected, and the distance is
    /// then not checked.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, QueryTriggerInteraction, string?, float> Cases => new()
    {
        // Triggers and the ignore-raycast layer are skipped by default; the nearest solid wins.
        { "default skips trigger and glass", new(0f, 1f, -5f), Vector3.UnitZ, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Near", 9.5f },
        { "glass when every layer is asked", new(0f, 1f, -5f), Vector3.UnitZ, float.PositiveInfinity, PhysicsWorld.AllLayers, QueryTriggerInteraction.UseGlobal, "Glass", 2.5f },
        { "trigger when asked to collide", new(0f, 1f, -5f), Vector3.UnitZ, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Collide, "Zone", 6.5f },
        { "mask keeps only the enemy", new(0f, 1f, -5f), Vector3.UnitZ, float.PositiveInfinity, LayerMask.Of(Layers.Enemy), QueryTriggerInteraction.UseGlobal, "Far", 14.5f },
        { "short ray stops before the box", new(0f, 1f, -5f), Vector3.UnitZ, 9f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, null, 0f },
        { "direction need not be unit length", new(0f, 1f, -5f), new(0f, 0f, 7f), float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Near", 9.5f },
        { "start inside a box passes out of it", new(0f, 1f, 5f), Vector3.UnitZ, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Far", 4.5f },
        { "straight down to the floor", new(3f, 5f, 3f), -Vector3.UnitY, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Floor", 5f },
        { "capsule side", new(10f, 1f, 0f), -Vector3.UnitX, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Side", 4.5f },
        { "capsule cap", new(5f, 10f, 0f), -Vector3.UnitY, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Side", 8f },
        { "turned box face", new(-10f, 1f, 0f), Vector3.UnitX, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Tilted", 5f - (0.5f / MathF.Cos(MathF.PI / 6f)) },
        { "pointing away hits nothing", new(0f, 1f, -5f), -Vector3.UnitZ, float.PositiveInfinity, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide, null, 0f },
        { "zero direction", new(0f, 1f, -5f), Vector3.Zero, float.PositiveInfinity, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide, null, 0f },
        { "NaN direction", new(0f, 1f, -5f), new(float.NaN, 0f, 1f), float.PositiveInfinity, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide, null, 0f },
        { "infinite direction", new(0f, 1f, -5f), new(0f, 0f, float.PositiveInfinity), float.PositiveInfinity, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide, null, 0f },
        { "NaN origin", new(float.NaN, 1f, -5f), Vector3.UnitZ, float.PositiveInfinity, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide, null, 0f },
        { "negative distance", new(0f, 1f, -5f), Vector3.UnitZ, -1f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide, null, 0f },
        { "NaN distance", new(0f, 1f, -5f), Vector3.UnitZ, float.NaN, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide, null, 0f },
    };

    // Guards the nearest-hit choice, masks, trigger rule, exact shape tests and bad input.
    [Theory]
    [MemberData(nameof(Cases))]
    public void Raycast_reports_the_first_hit_the_mask_allows(string name, Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, string? expected, float distance)
    {
        var found = World.Raycast(origin, direction, out var hit, maxDistance, mask, triggers);

        Assert.True(found == (expected is not null), name);
        // Runs for misses too: a failed cast must leave a hit without an object.
        Assert.Equal(expected, hit.GameObject?.Name);
        if (expected is not null)
        {
            Assert.Equal(distance, hit.Distance, 3);
            // The direction is normalised here because the distance is in world units, not in
            // multiples of the direction. With direction (0, 0, 7) the hit is still 9.5 away, at z
            // = 4.5.
            AssertClose(origin + (Vector3.Normalize(direction) * distance), hit.Point);
            Assert.Equal(1f, hit.Normal.Length(), 3);
            Assert.True(Vector3.Dot(hit.Normal, direction) < 0f, "the normal faces the ray");
        }
    }

    // Guards the face normal of a turned box (a box tested as if unturned gets it wrong).
    [Fact]
    public void Raycast_on_a_turned_box_reports_the_turned_face_normal()
    {
        Assert.True(World.Raycast(new Vector3(-10f, 1f, 0f), Vector3.UnitX, out var hit));

        // The ray travels along +X and so meets the face that pointed to -X before turning.
        // Turning (-1, 0, 0) by 30° about Y gives (-cos 30°, 0, sin 30°) = (-0.866, 0, 0.5).
        AssertClose(new Vector3(-MathF.Cos(MathF.PI / 6f), 0f, 0.5f), hit.Normal);
    }

    /// <summary>
    /// The second line ends at z = 4, half a unit short of Near's face. The fourth runs backwards
    /// from z = 20 and therefore meets Far first. The last has no length and must find nothing,
    /// even with all layers asked for.
    /// </summary>
    public static TheoryData<Vector3, Vector3, int, string?> LineCases => new()
    {
        { new(0f, 1f, -5f), new(0f, 1f, 20f), PhysicsWorld.DefaultRaycastLayers, "Near" },
        { new(0f, 1f, -5f), new(0f, 1f, 4f), PhysicsWorld.DefaultRaycastLayers, null },
        { new(0f, 1f, -5f), new(0f, 1f, 20f), LayerMask.Of(Layers.Enemy), "Far" },
        { new(0f, 1f, 20f), new(0f, 1f, -5f), PhysicsWorld.DefaultRaycastLayers, "Far" },
        { new(0f, 1f, -5f), new(0f, 1f, -5f), PhysicsWorld.AllLayers, null },
    };

    // Guards the segment end: a line stops at its end point and runs either way.
    [Theory]
    [MemberData(nameof(LineCases))]
    public void Linecast_finds_the_first_collider_between_its_ends(Vector3 start, Vector3 end, int mask, string? expected)
    {
        var found = World.Linecast(start, end, out var hit, mask);

        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, hit.GameObject?.Name);
    }

    // Guards ordering and the short-buffer rule of the non-allocating form.
    [Theory]
    [InlineData(8, new[] { "Glass", "Zone", "Near", "Far" })]
    [InlineData(2, new[] { "Glass", "Zone" })]
    public void RaycastNonAlloc_lists_hits_nearest_first(int capacity, string[] expected)
    {
        var buffer = new RaycastHit[capacity];

        // With all layers and triggers included, the ray meets the four objects at 2.5, 6.5, 9.5
        // and 14.5. A buffer of two must therefore end up with the nearest two, not just any two.
        var count = World.RaycastNonAlloc(new Vector3(0f, 1f, -5f), Vector3.UnitZ, buffer, 100f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide);

        // Only the first count entries are results, so the unused rest of a larger buffer is cut
        // off before the names are read.
        Assert.Equal(expected, buffer.Take(count).Select(h => h.GameObject!.Name));
    }

    // Guards unregistering: a disabled collider or inactive object must not be hit, and comes back when enabled.
    [Fact]
    public void Disabled_collider_and_inactive_object_are_not_hit()
    {
        var near = _test.Scene.Find("Near")!;
        var origin = new Vector3(0f, 1f, -5f);

        // No frame is stepped between these changes and the casts, so each change must take effect
        // at once.
        near.GetComponent<BoxCollider>()!.Enabled = false;
        World.Raycast(origin, Vector3.UnitZ, out var whileDisabled);
        // The collider is switched on again before the object is deactivated, so the second cast
        // tests the inactive object alone.
        near.GetComponent<BoxCollider>()!.Enabled = true;
        near.SetActive(false);
        World.Raycast(origin, Vector3.UnitZ, out var whileInactive);
        near.SetActive(true);
        World.Raycast(origin, Vector3.UnitZ, out var afterwards);

        Assert.Equal("Far", whileDisabled.GameObject?.Name);
        Assert.Equal("Far", whileInactive.GameObject?.Name);
        Assert.Equal("Near", afterwards.GameObject?.Name);
    }

    // Guards the transform sync: a collider moved by a script is seen at the new place after a frame.
    [Fact]
    public void Moved_collider_is_hit_where_it_went()
    {
        _test.Scene.Find("Near")!.Transform.Position = new Vector3(0f, 1f, 20f);
        // The new position is only expected to count after a frame has run, so the casts must come
        // after this step.
        _test.Step();

        // Near's front face is now at z = 19.5, which is 4.5 from this origin. Far is behind the
        // origin and cannot be hit.
        Assert.True(World.Raycast(new Vector3(0f, 1f, 15f), Vector3.UnitZ, out var hit));
        Assert.Equal("Near", hit.GameObject?.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
        // This ray covers z = 3 to z = 8: it crosses Near's old place but ends before Far's
        // surface at 9.5, so a hit would mean the old position is still in use.
        Assert.False(World.Raycast(new Vector3(0f, 1f, 3f), Vector3.UnitZ, 5f));
    }

    /// <summary>
    /// Compares the length of the difference, so the tolerance bounds the total error rather than
    /// the error on each axis.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
