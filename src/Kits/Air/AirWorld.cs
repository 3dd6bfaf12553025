using System.Numerics;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// Per-host bookkeeping of the air kits: the live destructibles (so guns, missiles and pilots find
/// targets without scanning the scene), the terrain, and a seeded random source so headless runs repeat.
/// </summary>
public sealed class AirWorld
{
    private readonly List<AircraftHealth> _targets = [];

    public IReadOnlyList<AircraftHealth> Targets => _targets;

    public AirTerrain Terrain { get; } = new();

    /// <summary>Reseeded by each air scene from its mission seed, so one seed plays the same fight every time.</summary>
    public Random Random { get; private set; } = new(4711);

    public static AirWorld Of(GameHost host) => host.Service<AirWorld>();

    public void Reseed(int seed) => Random = new Random(seed);

    public float Range(float min, float max) => min + ((float)Random.NextDouble() * (max - min));

    /// <summary>The nearest live destructible of <paramref name="side"/> to <paramref name="point"/>, if any.</summary>
    public AircraftHealth? Nearest(AirSide side, Vector3 point)
    {
        AircraftHealth? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target.Side != side || target.IsDead)
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(point, target.Transform.Position);
            if (distance < bestDistance)
            {
                best = target;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>The first live destructible of <paramref name="side"/> that the segment from <paramref name="from"/> to <paramref name="to"/> passes through.</summary>
    public AircraftHealth? FirstHit(AirSide side, Vector3 from, Vector3 to)
    {
        var segment = to - from;
        var lengthSquared = segment.LengthSquared();
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target.Side != side || target.IsDead)
            {
                continue;
            }

            var centre = target.Transform.Position;
            var t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(centre - from, segment) / lengthSquared, 0f, 1f) : 0f;
            var closest = from + (segment * t);
            if (Vector3.DistanceSquared(closest, centre) <= target.HitRadius * target.HitRadius)
            {
                return target;
            }
        }

        return null;
    }

    internal void Add(AircraftHealth target) => _targets.Add(target);

    internal void Remove(AircraftHealth target) => _targets.Remove(target);
}
