/*
 * Builds a crowded scene once, then runs the same bundle of physics work in two loops: one to warm
 * up, one inside an allocation meter that must report zero bytes. The scene, the result buffers
 * and the player are set up before either loop, so their cost stays out of the measurement. Query
 * results are summed into one number, which must end above zero to show that the queries found
 * something.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Testing;

namespace FrontlineDelta.Engine.Tests.Physics;

public sealed class QueryAllocationTests
{
    // Guards the hot path: queries, controller moves and the world's per-frame work allocate nothing once warm.
    [Fact]
    public void Queries_moves_and_world_passes_allocate_nothing_when_warm()
    {
        using var test = new TestHost(scene =>
        {
            PhysicsScene.Floor(scene);
            for (var i = 0; i < 200; i++)
            {
                // Lays the shapes out 20 to a row: i = 47 gives x = -3, y = 2.5 and z = -3.
                var position = new Vector3((i % 20) - 10f, 0.5f + (i / 20 % 3), (i / 20) - 5f);
                if (i % 3 == 0)
                {
                    // Multiples of 6 become triggers, so half of the sphere slots have to be told
                    // apart by the trigger rule.
                    PhysicsScene.Sphere(scene, $"S{i}", position, 0.3f, trigger: i % 6 == 0);
                }
                else
                {
                    PhysicsScene.Box(scene, $"B{i}", position, new Vector3(0.4f));
                }
            }

            PhysicsScene.Crate(scene, "Crate", new Vector3(0f, 5f, 0f));
            PhysicsScene.Player(scene, new Vector3(0f, 0.02f, -8f));
        });
        test.Start();
        var world = test.Host.Physics();
        var player = test.Scene.Find("Player")!.GetComponent<CharacterController>()!;
        var hits = new RaycastHit[16];
        var colliders = new Collider[16];
        var sink = 0f;

        // The origin cycles through seven x positions, and the sideways move flips sign each
        // round, so the player does not drift off along x.
        void Work(int round)
        {
            var origin = new Vector3(round % 7, 1f, -12f);
            if (world.Raycast(origin, new Vector3(0.1f, 0f, 1f), out var hit, 50f))
            {
                sink += hit.Distance;
            }

            sink += world.RaycastNonAlloc(origin, Vector3.UnitZ, hits, 50f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide);
            sink += world.Linecast(origin, origin + new Vector3(0f, 0f, 30f)) ? 1f : 0f;
            sink += world.SphereCast(origin, 0.3f, Vector3.UnitZ, out hit, 50f) ? hit.Distance : 0f;
            sink += world.OverlapSphereNonAlloc(new Vector3(0f, 1f, 0f), 2f, colliders);
            sink += world.CheckSphere(origin, 0.5f) ? 1f : 0f;
            player.Move(new Vector3(round % 2 == 0 ? 0.05f : -0.05f, -0.01f, 0.01f));
            // The two passes are called directly, which keeps the rest of the host's frame out of
            // the measured bytes.
            world.PreUpdate(test.Host);
            world.PostLateUpdate(test.Host);
        }

        for (var i = 0; i < 200; i++)
        {
            Work(i);
        }

        var allocated = AllocationMeter.SteadyBytes(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                Work(i);
            }
        });

        Assert.Equal(0, allocated);
        Assert.True(sink > 0f);
    }
}
