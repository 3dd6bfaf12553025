using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Per-host bookkeeping of the kit: the live enemies (so shots can be heard and the autopilot can look
/// for targets without scanning the scene), cover points, a seeded random source so headless runs
/// repeat, and query buffers reused by every blast.
/// </summary>
public sealed class ShooterWorld
{
    private readonly List<EnemySoldier> _enemies = [];
    private readonly List<CoverPoint> _covers = [];

    public IReadOnlyList<EnemySoldier> Enemies => _enemies;

    public IReadOnlyList<CoverPoint> Covers => _covers;

    public Random Random { get; private set; } = new(7321);

    /// <summary>The active level's walkable graph, if it has one.</summary>
    public NavGraph? Navigation { get; internal set; }

    /// <summary>Starts the random source over from <paramref name="seed"/>, so one run can be replayed and another differ.</summary>
    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>Shared by blasts; one host runs on one thread, so sharing within a host is safe.</summary>
    internal Collider[] OverlapBuffer { get; } = new Collider[128];

    internal List<CharacterDamage> BlastVictims { get; } = [];

    public static ShooterWorld Of(GameHost host) => host.Service<ShooterWorld>();

    /// <summary>A gunshot at <paramref name="position"/>: every enemy within <paramref name="radius"/> hears where it came from.</summary>
    public void ReportShot(Vector3 position, float radius)
    {
        var radiusSquared = radius * radius;
        for (var i = 0; i < _enemies.Count; i++)
        {
            var enemy = _enemies[i];
            if (Vector3.DistanceSquared(enemy.Transform.Position, position) <= radiusSquared)
            {
                enemy.HearShot(position);
            }
        }
    }

    /// <summary>The random value in [-1, 1].</summary>
    public float Signed() => (float)((Random.NextDouble() * 2d) - 1d);

    public float Range(float min, float max) => min + ((float)Random.NextDouble() * (max - min));

    internal void Add(EnemySoldier enemy) => _enemies.Add(enemy);

    internal void Remove(EnemySoldier enemy) => _enemies.Remove(enemy);

    internal void Add(CoverPoint cover) => _covers.Add(cover);

    internal void Remove(CoverPoint cover) => _covers.Remove(cover);
}
