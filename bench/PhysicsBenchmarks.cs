/*
 * Times ray casts, sphere casts, controller moves and the physics world's own frame passes over
 * one randomly filled level. Setup registers the level, starts the host, then caches the
 * colliders, the controllers and 10,000 rays, so the benchmarks only read arrays and lists that
 * are already filled. The three cast benchmarks share those rays and a 50-unit limit, which keeps
 * their times comparable. MoveControllers changes the level it runs on, and _round carries its
 * direction from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Bench;

/// <summary>
/// Queries against a 200 m square level of 2,000 boxes, spheres and capsules with 200 walking
/// controllers. The brute-force ray loop (every ray against every collider) is the baseline the
/// broad phase has to beat; every query should report no allocation. Runs as a short job.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PhysicsBenchConfig))]
public class PhysicsBenchmarks
{
    private const int ColliderCount = 2000;
    private const int ControllerCount = 200;
    private const int RayCount = 10_000;

    private readonly List<Collider> _colliders = [];
    private readonly List<CharacterController> _controllers = [];
    private GameHost _host = null!;
    private PhysicsWorld _world = null!;
    private Vector3[] _origins = [];
    private Vector3[] _directions = [];
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed repeats the same level and rays on each run. The scene builder and the
        // ray loop draw from this one sequence, so adding, removing or reordering a draw shifts
        // the values that come after it.
        var random = new Random(42);
        _host = GameHost.CreateHeadless();
        _host.Scenes.Register("Level", scene =>
        {
            var floor = scene.CreateObject("Floor");
            // A centre at -0.5 with a height of 1 puts the floor's top at y = 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(220f, 1f, 220f);
            // The floor is one of the 2,000 colliders, so 1,999 props are added: 667 boxes, 666
            // spheres and 666 capsules.
            for (var i = 0; i < ColliderCount - 1; i++)
            {
                var obj = scene.CreateObject($"Prop{i}");
                obj.Transform.Position = new Vector3(Spread(random, 100f), random.NextSingle() * 3f, Spread(random, 100f));
                obj.Transform.Rotation = Rotations.Euler(0f, random.NextSingle() * 360f, 0f);
                switch (i % 3)
                {
                    case 0:
                        obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 0.5f + random.NextSingle());
                        break;
                    case 1:
                        obj.AddComponent<SphereCollider>().Radius = 0.2f + (random.NextSingle() * 0.5f);
                        break;
                    default:
                        obj.AddComponent<CapsuleCollider>().Radius = 0.3f;
                        break;
                }
            }

            for (var i = 0; i < ControllerCount; i++)
            {
                var obj = scene.CreateObject($"Walker{i}");
                obj.Transform.Position = new Vector3(Spread(random, 90f), 0.02f, Spread(random, 90f));
                obj.AddComponent<CharacterController>();
            }
        });
        // The world and object lists below are taken from the active scene, so the host has to
        // start first.
        _host.Start();
        _world = _host.Physics();
        _colliders.AddRange(_host.Scenes.ActiveScene!.FindObjectsOfType<Collider>());
        _controllers.AddRange(_host.Scenes.ActiveScene!.FindObjectsOfType<CharacterController>());
        _origins = new Vector3[RayCount];
        _directions = new Vector3[RayCount];
        for (var i = 0; i < RayCount; i++)
        {
            _origins[i] = new Vector3(Spread(random, 100f), 0.2f + (random.NextSingle() * 3f), Spread(random, 100f));
            // The small vertical spread keeps the rays mostly level, along the field rather than
            // into the floor or sky. Normalizing gives the directions equal length, whatever was
            // drawn.
            _directions[i] = Vector3.Normalize(new Vector3(Spread(random, 1f), Spread(random, 0.2f), Spread(random, 1f)));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "10k rays, every collider tested")]
    public int RaycastBruteForce()
    {
        var hits = 0;
        for (var i = 0; i < RayCount; i++)
        {
            var ray = new Ray(_origins[i], _directions[i]);
            var nearest = 50f;
            foreach (var collider in _colliders)
            {
                if (collider.Raycast(ray, out var hit, nearest))
                {
                    // Each hit shortens the limit for the colliders still to come. The count rises
                    // with each nearer hit, so a ray that meets a collider at 30 and then one at
                    // 12 adds two, whereas Raycast adds at most one per ray.
                    nearest = hit.Distance;
                    hits++;
                }
            }
        }

        return hits;
    }

    [Benchmark(Description = "10k rays, broad phase")]
    public int Raycast()
    {
        var hits = 0;
        for (var i = 0; i < RayCount; i++)
        {
            if (_world.Raycast(_origins[i], _directions[i], out _, 50f))
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark(Description = "10k sphere casts r 0.3")]
    public int SphereCast()
    {
        var hits = 0;
        for (var i = 0; i < RayCount; i++)
        {
            if (_world.SphereCast(_origins[i], 0.3f, _directions[i], out _, 50f))
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark(Description = "200 controllers, one Move each")]
    public CollisionFlags MoveControllers()
    {
        var flags = CollisionFlags.None;
        // Even calls step one way and odd calls step back, so the walkers stay around their
        // starting places instead of drifting off over thousands of calls. The low bit still
        // alternates if _round overflows.
        var sign = (_round++ & 1) == 0 ? 1f : -1f;
        for (var i = 0; i < _controllers.Count; i++)
        {
            // Spreads the headings around the circle; each horizontal step is 0.08 long whatever
            // the angle.
            var angle = i * 0.7f;
            flags |= _controllers[i].Move(new Vector3(MathF.Cos(angle) * 0.08f * sign, -0.02f, MathF.Sin(angle) * 0.08f * sign));
        }

        return flags;
    }

    [Benchmark(Description = "world frame passes (sync, steps, triggers)")]
    public int WorldFrame()
    {
        _world.PreUpdate(_host);
        _world.PostLateUpdate(_host);
        return _world.TriggerPairCount;
    }

    /// <summary>
    /// Maps a draw from [0, 1) to [-half, half): 0.75 with a half of 100 gives 50.
    /// </summary>
    private static float Spread(Random random, float half) => ((random.NextSingle() * 2f) - 1f) * half;
}
