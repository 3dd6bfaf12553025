using System.Numerics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Follows a route from the active level's <see cref="NavGraph"/> toward a goal: replans when the goal
/// moves or a little time has passed, and hands out the next waypoint to head for (the goal itself when
/// the way is straight or there is no graph). Owners make a fresh one in their Awake, so clones never share one.
/// </summary>
public sealed class RouteFollower
{
    public const int MaxWaypoints = 24;

    private readonly Vector3[] _path = new Vector3[MaxWaypoints];
    private int _count;
    private int _index;
    private Vector3 _goal = new(float.NaN);
    private float _replanAt;

    public float ReplanSeconds { get; init; } = 0.6f;

    /// <summary>Waypoints left before the goal (0 when heading straight for it).</summary>
    public int WaypointsLeft => _count - _index;

    public void Forget() => _count = 0;

    /// <summary>Where someone at <paramref name="position"/> should head now to reach <paramref name="goal"/> at time <paramref name="now"/>.</summary>
    public Vector3 Next(NavGraph? nav, Vector3 position, Vector3 goal, float now)
    {
        if (nav is null)
        {
            return goal;
        }

        var goalMoved = float.IsNaN(_goal.X) || Vector3.DistanceSquared(goal, _goal) > 2.25f;
        if (goalMoved || now >= _replanAt)
        {
            _replanAt = now + ReplanSeconds;
            _goal = goal;
            _index = 0;
            _count = nav.Clear(position, goal) ? 0 : nav.FindPath(position, goal, _path);
        }

        while (_index < _count)
        {
            var flat = _path[_index] - position;
            flat.Y = 0f;
            if (flat.LengthSquared() > 0.36f)
            {
                return _path[_index];
            }

            _index++;
        }

        return goal;
    }
}
