/*
 * Compares the physics world's ray and sphere queries with a brute-force loop over the scene's
 * colliders. The test fills a scene with 600 random boxes, spheres and capsules and compares once,
 * then moves some objects, destroys others, steps a frame and compares again. One seeded generator
 * feeds layout, moves and queries in turn, so an added or removed draw changes everything after
 * it.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Physics;

public sealed class BroadPhaseTests
{
    // Guards the tree: its pruning must never lose a hit, before or after half the colliders move or leave.
    [Theory]
    [InlineData(7)]
    [InlineData(1234)]
    [InlineData(99)]
    public void Tree_queries_agree_with_testing_every_collider(int seed)
    {
        var random = new Random(seed);
        using var test = new TestHost(scene =>
        {
            for (var i = 0; i < 600; i++)
            {
                var obj = scene.CreateObject($"C{i}");
                obj.Transform.Position = RandomPoint(random, 40f);
                obj.Transform.Rotation = Rotations.Euler(random.NextSingle() * 360f, random.NextSingle() * 360f, 0f);
                switch (i % 3)
                {
                    case 0:
                        obj.AddComponent<BoxCollider>().Size = new Vector3(0.2f + (random.NextSingle() * 3f), 0.2f + random.NextSingle(), 0.2f + random.NextSingle());
                        break;
                    case 1:
                        obj.AddComponent<SphereCollider>().Radius = 0.1f + random.NextSingle();
                        break;
                    default:
                        var capsule = obj.AddComponent<CapsuleCollider>();
                        capsule.Radius = 0.1f + (random.NextSingle() * 0.5f);
                        // Height runs from 1 to 4 and radius from 0.1 to 0.6, so some capsules may
                        // be shorter than their own diameter.
                        capsule.Height = 1f + (random.NextSingle() * 3f);
                        // Every third object is a capsule; cycle their axes (X, Y, Z) across those capsules.
                        capsule.Direction = (CapsuleDirection)(i / 3 % 3);
                        break;
                }
            }
        });
        test.Start();
        var world = test.Host.Physics();

        AssertAgrees(world, test, random);

        // Copied to a list so that destroying objects cannot disturb the loops below.
        var objects = test.Scene.Objects.ToList();
        for (var i = 0; i < objects.Count; i += 2)
        {
            objects[i].Transform.Position = RandomPoint(random, 40f);
        }

        // Odd indices 1, 9, 17 and so on, so no destroyed object is one that was just moved.
        for (var i = 1; i < objects.Count; i += 8)
        {
            Component.Destroy(objects[i]);
        }

        test.Step();
        AssertAgrees(world, test, random);
    }

    private static void AssertAgrees(PhysicsWorld world, TestHost test, Random random)
    {
        var colliders = test.Scene.FindObjectsOfType<Collider>();
        // Catches a missing or leftover registration even when no random query happens to touch
        // it.
        Assert.Equal(colliders.Count, world.ColliderCount);
        for (var i = 0; i < 300; i++)
        {
            var ray = new Ray(RandomPoint(random, 50f), RandomPoint(random, 1f));
            Collider? expected = null;
            var nearest = float.PositiveInfinity;
            foreach (var collider in colliders)
            {
                // Infinity as the start lets the first hit in; after that only a strictly nearer
                // one replaces it. With no hit, the expected collider stays null.
                if (collider.Raycast(ray, out var own, 100f) && own.Distance < nearest)
                {
                    nearest = own.Distance;
                    expected = collider;
                }
            }

            world.Raycast(ray, out var hit, 100f, PhysicsWorld.AllLayers);
            // The returned bool is not needed: on a miss both sides must be null. Only the
            // collider's identity is compared, and the distances just help to explain a failure.
            Assert.True(ReferenceEquals(expected, hit.Collider), $"ray {ray.Origin} {ray.Direction}: expected {expected} at {nearest}, got {hit.Collider} at {hit.Distance}; bounds {hit.Collider?.Bounds} center {hit.Collider?.Transform.Position}");

            var center = RandomPoint(random, 40f);
            var radius = random.NextSingle() * 4f;
            // A collider counts as inside when its closest point is at most the radius away. Sets
            // are compared, so the order of the query's results does not matter.
            var inside = colliders.Where(c => Vector3.Distance(c.ClosestPoint(center), center) <= radius).ToHashSet();
            Assert.True(inside.SetEquals(world.OverlapSphere(center, radius)), $"overlap at {center} r {radius}");
        }
    }

    /// <summary>
    /// Each axis falls in [-halfSize, halfSize): a draw of 0.75 with halfSize 40 gives 20.
    /// </summary>
    private static Vector3 RandomPoint(Random random, float halfSize) =>
        new(((random.NextSingle() * 2f) - 1f) * halfSize, ((random.NextSingle() * 2f) - 1f) * halfSize, ((random.NextSingle() * 2f) - 1f) * halfSize);
}
