using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// An enemy's legs: turning at his turn rate, walking to a point (straight when the way is clear, by
/// the level's <see cref="NavGraph"/> around walls and through doors when not, stepping aside past
/// other soldiers), strafing, and keeping his feet on the ground.
/// </summary>
public sealed partial class EnemyMovement : Component
{
    /// <summary>What an enemy cannot walk through.</summary>
    public static readonly int ObstacleMask = LayerMask.Of(Layers.Default, Layers.Player, Layers.Enemy, Layers.EnemyCarrier, Layers.Vehicle);

    private const float BodyRadius = 0.35f;

    private static readonly int s_groundMask = LayerMask.Of(Layers.Default, Layers.Ground);
    private static readonly float[] s_detours = [0f, 35f, -35f, 70f, -70f, 110f, -110f];

    private EnemySoldier? _soldier;
    private RouteFollower _route = new();
    private float _strafeSign = 1f;

    /// <summary>Waypoints left on the current route (0 when walking straight).</summary>
    public int WaypointsLeft => _route.WaypointsLeft;

    internal void Bind(EnemySoldier soldier)
    {
        _soldier = soldier;
        _route = new RouteFollower();
    }

    /// <summary>Turns toward <paramref name="point"/> at the turn rate; returns the angle still left, degrees.</summary>
    public float FaceTowards(Vector3 point, float dt)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-4f)
        {
            return 0f;
        }

        var wanted = MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg;
        var current = Transform.EulerAngles.Y;
        var delta = Rotations.DeltaAngle(current, wanted);
        var rate = (_soldier?.TurnDegreesPerSecond ?? 220f) * dt;
        var step = Math.Clamp(delta, -rate, rate);
        if (step != 0f)
        {
            Transform.Rotation = Rotations.Euler(0f, current + step, 0f);
        }

        return MathF.Abs(delta - step);
    }

    /// <summary>
    /// Walks toward <paramref name="point"/>; true once within <paramref name="arriveDistance"/> (or when
    /// fully blocked, so callers do not wait forever). Routes through the level's graph when a wall is in the way.
    /// </summary>
    public bool MoveTowards(Vector3 point, float speed, float dt, float arriveDistance, bool faceMotion = true)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        var distance = to.Length();
        if (distance <= arriveDistance)
        {
            _route.Forget();
            return true;
        }

        var next = NextWaypoint(point);
        var toNext = next - Transform.Position;
        toNext.Y = 0f;
        var nextDistance = toNext.Length();
        if (nextDistance < 1e-3f)
        {
            return false;
        }

        var direction = toNext / nextDistance;
        if (faceMotion)
        {
            FaceTowards(next, dt);
        }

        var step = MathF.Min(speed * dt, MathF.Max(0f, distance - arriveDistance));
        foreach (var turn in s_detours)
        {
            var tried = Rotate(direction, turn);
            if (Clear(tried, step + BodyRadius))
            {
                Step(tried * step);
                return false;
            }
        }

        return false;
    }

    /// <summary>Sidesteps along his right or left; turns back when blocked.</summary>
    public bool Strafe(float speed, float dt)
    {
        var side = Flat(Transform.Right) * _strafeSign;
        var step = speed * dt;
        if (!Clear(side, step + BodyRadius))
        {
            _strafeSign = -_strafeSign;
            return false;
        }

        Step(side * step);
        return true;
    }

    public void FlipStrafe() => _strafeSign = -_strafeSign;

    public void ForgetRoute() => _route.Forget();

    internal static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    /// <summary>Where to head now: the goal itself when the way is straight, else the route's next waypoint.</summary>
    private Vector3 NextWaypoint(Vector3 goal) => _route.Next(ShooterWorld.Of(Host).Navigation, Transform.Position, goal, Time.Time);

    private bool Clear(Vector3 direction, float distance)
    {
        var chest = Transform.Position + new Vector3(0f, 1f, 0f);
        return !this.Physics().SphereCast(chest, BodyRadius * 0.8f, direction, out var hit, distance, ObstacleMask, QueryTriggerInteraction.Ignore)
            || hit.Transform is { } t && (t == Transform || t.IsChildOf(Transform));
    }

    /// <summary>Moves along the ground, following its height under the new position.</summary>
    private void Step(Vector3 motion)
    {
        var position = Transform.Position + motion;
        if (this.Physics().Raycast(position + new Vector3(0f, 0.8f, 0f), -Vector3.UnitY, out var ground, 2f, s_groundMask, QueryTriggerInteraction.Ignore))
        {
            position.Y = ground.Point.Y;
        }

        Transform.Position = position;
    }

    private static Vector3 Rotate(Vector3 direction, float degrees)
    {
        if (degrees == 0f)
        {
            return direction;
        }

        var (sin, cos) = MathF.SinCos(degrees * Rotations.Deg2Rad);
        return new Vector3((direction.X * cos) + (direction.Z * sin), 0f, (-direction.X * sin) + (direction.Z * cos));
    }
}
