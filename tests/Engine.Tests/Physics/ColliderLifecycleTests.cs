using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Physics;

public sealed class ColliderLifecycleTests
{
    // Guards cloning: a clone copies its template's registration fields and must still join the world on its own.
    [Fact]
    public void Instantiated_collider_is_hit_where_the_clone_stands_and_the_template_still_is()
    {
        using var test = new TestHost(scene => PhysicsScene.Box(scene, "Crate", new Vector3(0f, 1f, 5f), Vector3.One));
        test.Start();
        var template = test.Scene.Find("Crate")!;

        var clone = Component.Instantiate(template, new Vector3(3f, 1f, 5f), Quaternion.Identity);
        test.Step();
        var world = test.Host.Physics();

        Assert.Equal(2, world.ColliderCount);
        Assert.True(world.Raycast(new Vector3(3f, 1f, 0f), Vector3.UnitZ, out var cloneHit));
        Assert.Same(clone, cloneHit.GameObject);
        Assert.True(world.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var templateHit));
        Assert.Same(template, templateHit.GameObject);
    }

    // Guards size setters: a resized collider is queried at its new size without waiting for a frame.
    [Fact]
    public void Resized_box_is_queried_at_its_new_size_at_once()
    {
        using var test = new TestHost(scene => PhysicsScene.Box(scene, "Crate", new Vector3(0f, 1f, 5f), Vector3.One));
        test.Start();
        var world = test.Host.Physics();

        test.Scene.Find("Crate")!.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 1f, 4f);

        Assert.True(world.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(3f, hit.Distance, 3);
    }

    // Guards body attachment: a child collider belongs to the body above it, which it reports and which carries it.
    [Fact]
    public void Child_collider_belongs_to_the_body_above_and_falls_with_it()
    {
        using var test = new TestHost(scene =>
        {
            PhysicsScene.Floor(scene);
            var body = scene.CreateObject("Body");
            body.Transform.Position = new Vector3(0f, 3f, 0f);
            body.AddComponent<Rigidbody>();
            var limb = scene.CreateObject("Limb", body.Transform);
            limb.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            limb.AddComponent<SphereCollider>().Radius = 0.5f;
        });
        test.Start();
        var world = test.Host.Physics();

        test.Step(120);

        Assert.True(world.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Limb", hit.GameObject?.Name);
        Assert.Equal("Body", hit.Rigidbody?.GameObject.Name);
        Assert.InRange(test.Scene.Find("Body")!.Transform.Position.Y, -0.01f, 0.01f);
    }

    // Guards controllers as targets: a bullet ray hits the player's capsule.
    [Fact]
    public void Ray_hits_a_character_controller_capsule()
    {
        using var test = new TestHost(scene => PhysicsScene.Player(scene, new Vector3(0f, 0f, 5f)));
        test.Start();

        Assert.True(test.Host.Physics().Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal("Player", hit.GameObject?.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
    }
}
