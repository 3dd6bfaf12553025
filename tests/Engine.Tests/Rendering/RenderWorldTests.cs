/*
 * Checks what the render world hands to a renderer: the list of moving draws, the merged batches
 * of static content with their version number, and the culling done for a camera. Tests build a
 * scene, start the host, fetch the render world from it and call Collect, which refreshes the
 * draws and batches that are then read. Changes to the scene show up in those results after the
 * next Collect, so each check collects again first.
 */
using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Rendering;

public class RenderWorldTests
{
    /// <summary>
    /// Sorts the names so that tests compare which renderers are drawn and do not depend on draw
    /// order. Without a camera nothing is culled by view or layer.
    /// </summary>
    private static List<string> DrawnNames(RenderWorld world, Camera? camera = null)
    {
        world.Collect(camera);
        var names = new List<string>();
        foreach (var draw in world.DynamicDraws)
        {
            names.Add(draw.Renderer.Name);
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }

    // Guards drawing things the game has hidden: only enabled renderers on active objects are collected.
    [Fact]
    public void Collects_enabled_active_renderers_only_and_follows_changes()
    {
        using var test = new TestHost(scene =>
        {
            scene.CreateObject("Shown").AddComponent<MeshRenderer>();
            scene.CreateObject("Disabled").AddComponent<MeshRenderer>().Enabled = false;
            // This object is inactive before it gets its renderer, whereas the child below is
            // active itself and hidden only through its parent. Both routes must keep a renderer
            // out of the draws.
            scene.CreateObject("Inactive").SetActive(false);
            scene.FindIncludingInactive("Inactive")!.AddComponent<MeshRenderer>();
            var parent = scene.CreateObject("Parent");
            scene.CreateObject("UnderInactive", parent).AddComponent<MeshRenderer>();
            parent.SetActive(false);
            scene.CreateObject("Doomed").AddComponent<MeshRenderer>();
        });
        test.Start();
        var world = RenderWorld.Of(test.Host);
        Component.Destroy(test.Scene.Find("Doomed")!);
        // One frame runs between the destroy and the check, so the test does not demand that the
        // object vanishes at once.
        test.Step();

        Assert.Equal(["Shown"], DrawnNames(world));

        // No step follows these changes: Collect alone must notice them.
        test.Scene.FindIncludingInactive("Parent")!.SetActive(true);
        test.Scene.FindIncludingInactive("Disabled")!.GetComponent<MeshRenderer>()!.Enabled = true;
        test.Scene.Find("Shown")!.SetActive(false);
        Assert.Equal(["Disabled", "UnderInactive"], DrawnNames(world));
    }

    /// <summary>
    /// Guards the world matrix handed out with a draw: the mesh stays a unit box, and the
    /// renderer's size is applied by the matrix.
    /// </summary>
    [Fact]
    public void Draw_matrix_includes_size_and_follows_the_transform()
    {
        using var test = new TestHost(scene =>
        {
            var r = scene.CreateObject("Crate").AddComponent<MeshRenderer>();
            r.Size = new Vector3(2, 3, 4);
            r.Transform.Position = new Vector3(5, 0, 0);
        });
        test.Start();
        var world = RenderWorld.Of(test.Host);
        world.Collect();
        var first = world.DynamicDraws[0];
        Assert.Equal(MeshDescriptor.Unit(MeshShape.Box), first.Mesh);
        // The unit box's corner at 0.5 is scaled by (2, 3, 4) to (1, 1.5, 2) and then moved 5
        // along X, giving (6, 1.5, 2).
        Assert.Equal(new Vector3(6, 1.5f, 2), Vector3.Transform(new Vector3(0.5f), first.World));

        test.Scene.Find("Crate")!.Transform.Position = new Vector3(0, 1, 0);
        world.Collect();
        // A moved object must carry a new stamp, so that a consumer comparing stamps can tell its
        // draw has changed.
        Assert.NotEqual(first.ChangeStamp, world.DynamicDraws[0].ChangeStamp);
        Assert.Equal(new Vector3(1, 2.5f, 2), Vector3.Transform(new Vector3(0.5f), world.DynamicDraws[0].World));
    }

    // Guards the merged level going stale: any change to static content must bump the version, and nothing else may.
    [Fact]
    public void Static_version_changes_with_static_content_only_and_batches_group_by_shape_and_material()
    {
        var grey = Material.Rgb(0.5f, 0.5f, 0.5f);
        using var test = new TestHost(scene =>
        {
            for (var i = 0; i < 3; i++)
            {
                var wall = scene.CreateObject($"Wall{i}").AddComponent<MeshRenderer>();
                wall.IsStatic = true;
                // The walls share one material and one shape but differ in size, so they must
                // still land in a single batch.
                wall.Material = grey;
                wall.Size = new Vector3(1 + i, 2, 1);
            }

            var rock = scene.CreateObject("Rock").AddComponent<MeshRenderer>();
            rock.IsStatic = true;
            rock.Shape = MeshShape.Sphere;
            scene.CreateObject("Tank").AddComponent<MeshRenderer>();
        });
        test.Start();
        var world = RenderWorld.Of(test.Host);
        world.Collect();
        // One batch holds the three grey boxes and the other the sphere. The tank is not static
        // and appears among the dynamic draws instead.
        Assert.Equal(2, world.StaticBatches.Count);
        Assert.Equal(3, world.StaticBatches.Single(b => b.Mesh.Shape == MeshShape.Box).Count);
        Assert.Equal(["Tank"], DrawnNames(world));

        var version = world.StaticVersion;
        // Moving a dynamic object and letting frames pass must leave the version alone.
        test.Scene.Find("Tank")!.Transform.Position += Vector3.One;
        test.Step(3);
        world.Collect();
        Assert.Equal(version, world.StaticVersion);

        var changes = new Action[]
        {
            () => test.Scene.Find("Wall0")!.Transform.Position += Vector3.UnitX,
            () => test.Scene.Find("Wall1")!.GetComponent<MeshRenderer>()!.Material = Material.Rgb(1, 0, 0),
            () => test.Scene.Find("Wall2")!.SetActive(false),
            () => test.Scene.Find("Rock")!.GetComponent<MeshRenderer>()!.IsStatic = false,
        };
        // Each change is collected on its own and compared with the version just before it, so one
        // that goes unnoticed cannot hide behind another.
        foreach (var change in changes)
        {
            change();
            world.Collect();
            Assert.NotEqual(version, world.StaticVersion);
            version = world.StaticVersion;
        }

        // Wall0 remains in the grey batch, Wall1 has a batch of its own through its new material,
        // Wall2 is inactive and Rock has become dynamic. That leaves two batches of one.
        Assert.Equal(2, world.StaticBatches.Count);
        Assert.All(world.StaticBatches, b => Assert.Equal(1, b.Count));
        Assert.Equal(["Rock", "Tank"], DrawnNames(world));
    }

    /// <summary>
    /// Guards culling by view and by layer mask, and that collecting without a camera skips both.
    /// </summary>
    [Fact]
    public void Camera_culls_renderers_behind_it_or_off_its_mask()
    {
        using var test = new TestHost(scene =>
        {
            scene.CreateObject("Cam").AddComponent<Camera>().CullingMask = LayerMask.Everything.Without(5);
            scene.CreateObject("Ahead").AddComponent<MeshRenderer>().Transform.Position = new Vector3(0, 0, 10);
            scene.CreateObject("Behind").AddComponent<MeshRenderer>().Transform.Position = new Vector3(0, 0, -10);
            scene.CreateObject("FarLeft").AddComponent<MeshRenderer>().Transform.Position = new Vector3(-100, 0, 10);
            // The centre lies 0.3 behind the camera, so this one is kept only if culling goes by
            // the renderer's extent and not its position.
            scene.CreateObject("EdgeOverlap").AddComponent<MeshRenderer>().Transform.Position = new Vector3(0, 0, -0.3f);
            var hidden = scene.CreateObject("OtherLayer");
            hidden.Layer = 5;
            // Stands in the same place as Ahead, so only the layer mask can remove it.
            hidden.AddComponent<MeshRenderer>().Transform.Position = new Vector3(0, 0, 10);
        });
        test.Start();
        var world = RenderWorld.Of(test.Host);

        Assert.Equal(["Ahead", "EdgeOverlap"], DrawnNames(world, world.MainCamera));
        Assert.Equal(5, DrawnNames(world).Count);
    }

    /// <summary>
    /// Turns its object a quarter turn per second, so that transforms keep changing while the host
    /// steps during warm-up.
    /// </summary>
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(0f, 90f * Time.DeltaTime, 0f);
    }

    // Guards garbage per frame in rendering submission: after warm-up, stepping and collecting allocates nothing.
    [Fact]
    public void Collecting_and_stepping_effects_allocate_nothing_after_warm_up()
    {
        using var test = new TestHost(scene =>
        {
            scene.CreateObject("Cam").AddComponent<Camera>();
            for (var i = 0; i < 300; i++)
            {
                var obj = scene.CreateObject($"R{i}");
                obj.Transform.Position = new Vector3(i % 20, 0, 5 + (i / 20));
                var r = obj.AddComponent<MeshRenderer>();
                // Every third renderer is static and every second object spins, so multiples of 6
                // are both: the static content keeps changing too, and its rebuilding falls under
                // the measurement.
                r.IsStatic = i % 3 == 0;
                if (i % 2 == 0)
                {
                    obj.AddComponent<Spinner>();
                }
            }

            var smoke = scene.CreateObject("Smoke").AddComponent<ParticleEmitter>();
            smoke.RatePerSecond = 100f;
            smoke.MaxParticles = 200;
            scene.CreateObject("Flash").AddComponent<Billboard>();
        });
        test.Start();
        var world = RenderWorld.Of(test.Host);
        var camera = world.MainCamera!;
        // Warm-up: buffers may grow during these frames, before anything is measured.
        for (var i = 0; i < 10; i++)
        {
            test.Step();
            world.Collect(camera);
        }

        // Measures the rendering side only (the host's own frame is measured by the core's tests).
        var movers = test.Scene.FindObjectsOfType<Spinner>();
        // Through this interface the world's frame pass can be called without stepping the whole
        // host.
        var effects = (IHostSystem)world;
        Assert.Equal(0, AllocationMeter.SteadyBytes(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                // Spinner updates do not run without a host step, so the objects are turned by
                // hand to keep their matrices changing.
                foreach (var mover in movers)
                {
                    mover.Transform.Rotate(0f, 1f, 0f);
                }

                effects.PostLateUpdate(test.Host);
                world.Collect(camera);
            }
        }));
        // An empty draw list would make the zero above meaningless.
        Assert.True(world.DynamicDraws.Length > 0);
    }
}
