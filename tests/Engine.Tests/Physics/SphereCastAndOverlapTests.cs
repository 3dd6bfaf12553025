using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Physics;

/// <summary>Near (unit box at z = 5), Far (enemy sphere at z = 10), Zone (trigger at z = 2), Tilted (unit box turned 30° at x = -5), floor top at y = 0.</summary>
public sealed class SphereCastAndOverlapTests : IDisposable
{
    private readonly TestHost _test;

    public SphereCastAndOverlapTests()
    {
        _test = new TestHost(scene =>
        {
            PhysicsScene.Floor(scene);
            PhysicsScene.Box(scene, "Zone", new Vector3(0f, 1f, 2f), Vector3.One, trigger: true);
            PhysicsScene.Box(scene, "Near", new Vector3(0f, 1f, 5f), Vector3.One);
            PhysicsScene.Sphere(scene, "Far", new Vector3(0f, 1f, 10f), 0.5f, Layers.Enemy);
            PhysicsScene.Box(scene, "Tilted", new Vector3(-5f, 1f, 0f), Vector3.One, rotation: Rotations.Euler(0f, 30f, 0f));
        });
        _test.Start();
    }

    private PhysicsWorld World => _test.Host.Physics();

    public void Dispose() => _test.Dispose();

    public static TheoryData<string, Vector3, float, string?, float, Vector3> CastCases => new()
    {
        // Face on: the centre stops a radius short of the face.
        { "face", new(0f, 1f, -5f), 0.5f, "Near", 9f, new(0f, 0f, -1f) },

        // A ray here would pass the box; the sphere clips its edge, whose normal points at the centre.
        { "rounded edge", new(0.9f, 1f, -5f), 0.5f, "Near", 9.2f, new(0.8f, 0f, -0.6f) },
        { "wide miss", new(1.1f, 1f, -5f), 0.5f, null, 0f, default },

        // A sphere that starts overlapping Near is not stopped by it.
        { "start overlapping", new(0f, 1f, 4.2f), 0.5f, "Far", 4.8f, new(0f, 0f, -1f) },
        { "zero radius is a ray", new(0f, 1f, -5f), 0f, "Near", 9.5f, new(0f, 0f, -1f) },
        { "negative radius", new(0f, 1f, -5f), -1f, null, 0f, default },
    };

    // Guards the grown-shape sweep: face, rounded edge, start overlap and bad radius.
    [Theory]
    [MemberData(nameof(CastCases))]
    public void SphereCast_stops_at_first_contact(string name, Vector3 origin, float radius, string? expected, float distance, Vector3 normal)
    {
        var found = World.SphereCast(origin, radius, Vector3.UnitZ, out var hit, 50f);

        Assert.True(found == (expected is not null), name);
        Assert.Equal(expected, hit.GameObject?.Name);
        if (expected is not null)
        {
            Assert.Equal(distance, hit.Distance, 3);
            RaycastTests.AssertClose(normal, hit.Normal);
            RaycastTests.AssertClose(origin + (Vector3.UnitZ * distance) - (normal * radius), hit.Point);
        }
    }

    public static TheoryData<string, Vector3, float, int, QueryTriggerInteraction, string[]> OverlapCases => new()
    {
        { "inside a box", new(0f, 1f, 5f), 0.2f, PhysicsWorld.AllLayers, QueryTriggerInteraction.UseGlobal, ["Near"] },
        { "reaches three", new(0f, 1f, 7.5f), 3f, PhysicsWorld.AllLayers, QueryTriggerInteraction.UseGlobal, ["Far", "Floor", "Near"] },
        { "mask", new(0f, 1f, 7.5f), 3f, LayerMask.Of(Layers.Enemy), QueryTriggerInteraction.UseGlobal, ["Far"] },
        { "trigger ignored", new(0f, 1f, 2f), 0.8f, PhysicsWorld.AllLayers, QueryTriggerInteraction.UseGlobal, [] },
        { "trigger asked for", new(0f, 1f, 2f), 0.8f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide, ["Zone"] },
        { "touching counts", new(3f, 1f, 3f), 1f, PhysicsWorld.AllLayers, QueryTriggerInteraction.UseGlobal, ["Floor"] },

        // The turned box's bounding box reaches this corner but the box itself is 0.433 m away.
        { "bounds corner of turned box", new(-5f + 0.683f, 1f, -0.683f), 0.4f, PhysicsWorld.AllLayers, QueryTriggerInteraction.UseGlobal, [] },
        { "turned box within reach", new(-5f + 0.683f, 1f, -0.683f), 0.45f, PhysicsWorld.AllLayers, QueryTriggerInteraction.UseGlobal, ["Tilted"] },
    };

    // Guards the exact narrow phase behind the broad phase, masks and the trigger rule.
    [Theory]
    [MemberData(nameof(OverlapCases))]
    public void OverlapSphere_finds_what_touches_the_sphere(string name, Vector3 center, float radius, int mask, QueryTriggerInteraction triggers, string[] expected)
    {
        var found = World.OverlapSphere(center, radius, mask, triggers);

        Assert.True(expected.Order().SequenceEqual(found.Select(c => c.Name).Order()), $"{name}: {string.Join(",", found.Select(c => c.Name))}");
        Assert.Equal(expected.Length > 0, World.CheckSphere(center, radius, mask, triggers));
    }

    // Guards the caller's buffer: never written past its end.
    [Fact]
    public void OverlapSphereNonAlloc_stops_when_the_buffer_is_full()
    {
        var buffer = new Collider[1];

        var count = World.OverlapSphereNonAlloc(new Vector3(0f, 1f, 7.5f), 3f, buffer);

        Assert.Equal(1, count);
        Assert.NotNull(buffer[0]);
    }
}
