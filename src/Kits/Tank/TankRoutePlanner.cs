using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// Finds a drivable route across a square battlefield for the autopilot: a grid of cells, each free
/// when a sphere as wide as the tank fits there, searched with A* (eight neighbours, no corner
/// cutting). The grid is surveyed once, on the first plan; buffers are kept, so planning allocates nothing.
/// </summary>
public sealed class TankRoutePlanner
{
    /// <summary>Without the target itself, a line of sight that stops this close to the aim point reaches what stands there.</summary>
    private const float SeenNearMetres = 5f;

    /// <summary>
    /// Used for both the survey and the line of sight, so ground, projectiles and vehicles neither
    /// block a cell nor hide a target.
    /// </summary>
    private const int Mask = ~((1 << Layers.Projectile) | (1 << Layers.Vehicle) | (1 << Layers.Ground));

    private readonly PhysicsWorld _physics;
    private readonly float _halfSize;
    private readonly float _cell;
    private readonly float _clearance;
    private readonly int _side;
    private readonly bool[] _blocked;
    private readonly float[] _cost;
    /// <summary>
    /// Not cleared between plans: the walk back only follows links written during the current
    /// search.
    /// </summary>
    private readonly int[] _from;
    private readonly bool[] _closed;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _reverse = [];
    private bool _surveyed;

    public TankRoutePlanner(PhysicsWorld physics, float halfSize, float cellMetres = 3f, float clearanceMetres = 2.2f)
    {
        _physics = physics;
        _halfSize = halfSize;
        _cell = cellMetres;
        _clearance = clearanceMetres;
        // Rounding up covers the whole field: a half size of 50 with 3 m cells gives 33.3, so 34
        // cells a side.
        _side = Math.Max(2, (int)MathF.Ceiling(2f * halfSize / cellMetres));
        var count = _side * _side;
        _blocked = new bool[count];
        _cost = new float[count];
        _from = new int[count];
        _closed = new bool[count];
    }

    /// <summary>
    /// Fills <paramref name="waypoints"/> with cell centres from near <paramref name="start"/> to the
    /// first cell within <paramref name="sightMetres"/> of <paramref name="target"/> from which its centre
    /// <paramref name="aimPoint"/> can be seen at gun height (with no target, only a believed point: from which the
    /// line of sight gets to within a few metres of it). Returns false when no such cell can be
    /// reached; the list is then empty.
    /// </summary>
    public bool Plan(Vector3 start, GameObject? target, Vector3 aimPoint, float sightMetres, List<Vector3> waypoints)
    {
        var goal = aimPoint;
        waypoints.Clear();
        Survey();
        var from = NearestFree(CellOf(start));
        var to = CellOf(goal);
        if (from < 0)
        {
            return false;
        }

        Array.Fill(_cost, float.MaxValue);
        Array.Fill(_closed, false);
        _open.Clear();
        _cost[from] = 0f;
        _from[from] = -1;
        _open.Enqueue(from, Heuristic(from, to));
        var reached = -1;
        while (_open.TryDequeue(out var current, out _))
        {
            if (_closed[current])
            {
                continue;
            }

            _closed[current] = true;
            if (CanFireFrom(current, target, aimPoint, sightMetres))
            {
                reached = current;
                break;
            }

            Expand(current, to);
        }

        if (reached < 0)
        {
            return false;
        }

        _reverse.Clear();
        for (var c = reached; c >= 0; c = _from[c])
        {
            _reverse.Add(c);
        }

        for (var i = _reverse.Count - 1; i >= 0; i--)
        {
            waypoints.Add(Centre(_reverse[i]));
        }

        return true;
    }

    private void Expand(int current, int goal)
    {
        var (cx, cz) = (current % _side, current / _side);
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0)
                {
                    continue;
                }

                var (nx, nz) = (cx + dx, cz + dz);
                // Without this test a step off the right edge would wrap into the next row: with
                // 34 cells a side, (34, 2) gives 102, which is cell (0, 3).
                if (nx < 0 || nz < 0 || nx >= _side || nz >= _side)
                {
                    continue;
                }

                // The goal cell may be entered even when blocked, because the target's own
                // collider can fill it.
                var next = nx + (nz * _side);
                // Diagonal steps may not squeeze between two blocked cells.
                if (_closed[next] || (_blocked[next] && next != goal) || (dx != 0 && dz != 0 && (_blocked[cx + dx + (cz * _side)] || _blocked[cx + ((cz + dz) * _side)])))
                {
                    continue;
                }

                var cost = _cost[current] + (dx != 0 && dz != 0 ? 1.4142f : 1f);
                if (cost < _cost[next])
                {
                    _cost[next] = cost;
                    _from[next] = current;
                    _open.Enqueue(next, cost + Heuristic(next, goal));
                }
            }
        }
    }

    private void Survey()
    {
        if (_surveyed)
        {
            return;
        }

        // Done once, so obstacles that move or vanish later do not change the grid.
        _surveyed = true;
        for (var i = 0; i < _blocked.Length; i++)
        {
            _blocked[i] = _physics.CheckSphere(Centre(i) + new Vector3(0f, 1.6f, 0f), _clearance, Mask, QueryTriggerInteraction.Ignore);
        }
    }

    /// <summary>
    /// Looks up to three cells out and returns -1 if all are blocked. Within a ring the first free
    /// cell in scan order wins, not the closest.
    /// </summary>
    private int NearestFree(int cell)
    {
        if (!_blocked[cell])
        {
            return cell;
        }

        var (cx, cz) = (cell % _side, cell / _side);
        for (var ring = 1; ring < 4; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    var (x, z) = (cx + dx, cz + dz);
                    if (x >= 0 && z >= 0 && x < _side && z < _side && !_blocked[x + (z * _side)])
                    {
                        return x + (z * _side);
                    }
                }
            }
        }

        return -1;
    }

    /// <summary>
    /// Points outside the field clamp to an edge cell. With a half size of 50 and 3 m cells, x = 0
    /// and z = 10 give column 16 and row 20.
    /// </summary>
    private int CellOf(Vector3 p)
    {
        var x = Math.Clamp((int)((p.X + _halfSize) / _cell), 0, _side - 1);
        var z = Math.Clamp((int)((p.Z + _halfSize) / _cell), 0, _side - 1);
        return x + (z * _side);
    }

    private Vector3 Centre(int cell) => new(-_halfSize + (((cell % _side) + 0.5f) * _cell), 0f, -_halfSize + (((cell / _side) + 0.5f) * _cell));

    private bool CanFireFrom(int cell, GameObject? target, Vector3 aimPoint, float sightMetres)
    {
        var gun = Centre(cell) + new Vector3(0f, 2.2f, 0f);
        return Vector3.DistanceSquared(gun, aimPoint) <= sightMetres * sightMetres
            && (!_physics.Linecast(gun, aimPoint, out var hit, Mask, QueryTriggerInteraction.Ignore)
                || (target is not null ? hit.Collider?.GameObject == target : Vector3.DistanceSquared(hit.Point, aimPoint) < SeenNearMetres * SeenNearMetres));
    }

    /// <summary>
    /// Counts in cells, as Expand's step costs do: 5 across and 2 along gives 5.83, the price of
    /// two diagonal and three straight steps. It must not exceed the real cost, since closed cells
    /// are never reopened.
    /// </summary>
    private float Heuristic(int a, int b)
    {
        var dx = Math.Abs((a % _side) - (b % _side));
        var dz = Math.Abs((a / _side) - (b / _side));
        return Math.Max(dx, dz) + (0.4142f * Math.Min(dx, dz));
    }
}
