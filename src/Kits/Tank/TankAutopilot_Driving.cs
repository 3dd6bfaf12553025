using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Tank;

public partial class TankAutopilot
{
    private static readonly float[] s_detours = [35f, -35f, 70f, -70f, 110f, -110f];

    private float _detourUntil;
    private float _detourDegrees;
    private float _reverseUntil;
    private readonly List<Vector3> _route = [];
    private TankRoutePlanner? _planner;
    private GameObject? _routeTarget;
    private bool _hasRoute;
    private int _routeIndex;
    private float _replanAt;
    private float _stuckClock;
    private Vector3 _stuckFrom;

    /// <summary>Half the side of the square the tank may drive in, for route planning.</summary>
    public float AreaHalfSize = 100f;

    /// <summary>The waypoints the tank is following, nearest first; empty when it drives straight at the target.</summary>
    public IReadOnlyList<Vector3> Route => _route;

    private void Drive(RawInput raw, Vector3 goal, float dt)
    {
        var position = Transform.Position;
        if (_clock < _reverseUntil)
        {
            // Backing away from whatever held us, swinging the nose aside.
            Press(raw, throttle: -1, steer: _detourDegrees >= 0f ? -1 : 1);
            return;
        }

        // A route already keeps clear of cover; the detours are for driving straight at the target.
        var heading = HeadingAlongRoute(position, goal);
        if (_hasRoute)
        {
            _detourUntil = 0f;
        }
        else if (_clock < _detourUntil)
        {
            heading += _detourDegrees;
        }
        else if (Blocked(heading, 7f))
        {
            _detourDegrees = 0f;
            foreach (var turn in s_detours)
            {
                if (!Blocked(heading + turn, 7f))
                {
                    _detourDegrees = turn;
                    break;
                }
            }

            _detourUntil = _clock + 1.4f;
            heading += _detourDegrees;
        }

        var error = Rotations.DeltaAngle(Transform.EulerAngles.Y, heading);
        var waypointNear = _hasRoute && Vector3.DistanceSquared(position, _route[_routeIndex]) < 36f;
        var steer = MathF.Abs(error) < 4f ? 0 : MathF.Sign(error);
        // Close to a waypoint a sharp turn is taken on the spot rather than in a wide arc.
        var throttle = MathF.Abs(error) < (waypointNear ? 30f : 65f) ? 1 : 0;
        Press(raw, throttle, (int)steer);
        WatchForStuck(position, throttle != 0, dt);
    }

    private void WatchForStuck(Vector3 position, bool driving, float dt)
    {
        if (!driving)
        {
            ResetStuck();
            return;
        }

        _stuckClock += dt;
        if (_stuckClock < 1.6f)
        {
            return;
        }

        if (Vector3.DistanceSquared(position, _stuckFrom) < 1.5f * 1.5f)
        {
            _replanAt = 0f;
            _reverseUntil = _clock + 1.3f;
            _detourDegrees = _detourDegrees >= 0f ? 70f : -70f;
            _detourUntil = _reverseUntil + 1.6f;
        }

        ResetStuck();
    }

    private void ResetStuck()
    {
        _stuckClock = 0f;
        _stuckFrom = Transform.Position;
    }

    /// <summary>The heading toward the next waypoint of a fresh route to the target, or straight at it when there is none.</summary>
    private float HeadingAlongRoute(Vector3 position, Vector3 goal)
    {
        if (_clock >= _replanAt || _routeTarget != _target)
        {
            _replanAt = _clock + 1.5f;
            _routeTarget = _target;
            _planner ??= new TankRoutePlanner(this.Physics(), AreaHalfSize);
            _hasRoute = (_target is not null || _hasGoal) && _planner.Plan(position, _target, goal, EngageDistance * 0.8f, _route);
            _routeIndex = 0;
        }

        var aimAt = goal;
        if (_hasRoute)
        {
            while (_routeIndex < _route.Count - 1 && Vector3.DistanceSquared(position, _route[_routeIndex]) < 16f)
            {
                _routeIndex++;
            }

            if (_routeIndex == _route.Count - 1 && Vector3.DistanceSquared(position, _route[_routeIndex]) < 4f)
            {
                // At the firing spot without a clear shot yet: close in on the target itself.
                _hasRoute = false;
            }
            else
            {
                aimAt = _route[_routeIndex];
            }
        }

        var to = aimAt - position;
        return MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg;
    }

    /// <summary>Something solid lies within <paramref name="metres"/> along <paramref name="headingDegrees"/> at hull height.</summary>
    private bool Blocked(float headingDegrees, float metres)
    {
        var direction = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, headingDegrees, 0f));
        var origin = Transform.Position + new Vector3(0f, 1.2f, 0f) + (direction * 2.2f);
        var mask = ~((1 << Layers.Projectile) | (1 << Layers.Ground) | (1 << Layers.Vehicle));
        return this.Physics().SphereCast(origin, 1.4f, direction, out var hit, metres, mask, QueryTriggerInteraction.Ignore)
            && hit.Collider?.GameObject != _target;
    }

    private static void Press(RawInput raw, int throttle, int steer)
    {
        raw.SetKey(KeyCode.W, throttle > 0);
        raw.SetKey(KeyCode.S, throttle < 0);
        raw.SetKey(KeyCode.D, steer > 0);
        raw.SetKey(KeyCode.A, steer < 0);
    }
}
