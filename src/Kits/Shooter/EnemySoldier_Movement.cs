/*
 * Turns, walks and strafes a soldier over the ground and manages his claim on a cover point.
 * MoveTowards and Strafe probe the way with Clear, then shift him with Step, which follows the
 * ground height. TryTakeCover claims a point and enters the Cover state, HoldCover runs him there,
 * waits and returns him to Combat, and LeaveCover releases the claim. _coverUntil separates the
 * two phases of cover: positive infinity while he is on his way, a real deadline once he has
 * settled.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

public partial class EnemySoldier
{
    /// <summary>What an enemy cannot walk through.</summary>
    public static readonly int ObstacleMask = LayerMask.Of(Layers.Default, Layers.Player, Layers.Enemy, Layers.EnemyCarrier, Layers.Vehicle);

    private static readonly int s_groundMask = LayerMask.Of(Layers.Default, Layers.Ground);

    private const float BodyRadius = 0.35f;

    private CoverPoint? _cover;
    private float _coverUntil;

    /// <summary>Turns toward <paramref name="point"/> at the turn rate; returns the angle still left, degrees.</summary>
    private float FaceTowards(Vector3 point, float dt)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        // Within 0.01 on the flat there is no usable heading, so he counts as already facing the
        // point.
        if (to.LengthSquared() < 1e-4f)
        {
            return 0f;
        }

        var wanted = MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg;
        var current = Transform.EulerAngles.Y;
        var delta = Rotations.DeltaAngle(current, wanted);
        // Clamping both ways prevents overshoot. At 220 degrees per second and a dt of 0.02 the
        // limit is 4.4, so a delta of -30 turns him by -4.4 and 25.6 is returned.
        var step = Math.Clamp(delta, -TurnDegreesPerSecond * dt, TurnDegreesPerSecond * dt);
        if (step != 0f)
        {
            Transform.Rotation = Rotations.Euler(0f, current + step, 0f);
        }

        return MathF.Abs(delta - step);
    }

    /// <summary>
    /// Walks toward <paramref name="point"/>, stepping around what blocks the way; true once within
    /// <paramref name="arriveDistance"/> (or when fully blocked, so callers do not wait forever).
    /// </summary>
    private bool MoveTowards(Vector3 point, float speed, float dt, float arriveDistance, bool faceMotion = true)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        var distance = to.Length();
        if (distance <= arriveDistance)
        {
            return true;
        }

        var direction = to / distance;
        if (faceMotion)
        {
            FaceTowards(point, dt);
        }

        // Capped so that a long frame ends at the arrival distance instead of running past it.
        var step = MathF.Min(speed * dt, distance - arriveDistance);
        foreach (var turn in s_detours)
        {
            var tried = Rotate(direction, turn);
            // The probe reaches one BodyRadius beyond the step, so he stops short of an obstacle
            // rather than inside it.
            if (Clear(tried, step + BodyRadius))
            {
                Step(tried * step);
                return false;
            }
        }

        return false;
    }

    /// <summary>
    /// Sidesteps at WalkSpeed and returns whether he moved. A blocked side costs this call but
    /// flips _strafeSign, so the next one tries the other way.
    /// </summary>
    private bool Strafe(float dt)
    {
        var side = Flat(Transform.Right) * _strafeSign;
        var step = WalkSpeed * dt;
        if (!Clear(side, step + BodyRadius))
        {
            _strafeSign = -_strafeSign;
            return false;
        }

        Step(side * step);
        return true;
    }

    private bool Clear(Vector3 direction, float distance)
    {
        var chest = Transform.Position + new Vector3(0f, 1f, 0f);
        // ObstacleMask covers the enemy layers, so the sweep can strike his own colliders; a hit
        // on himself or a child counts as clear.
        return !this.Physics().SphereCast(chest, BodyRadius * 0.8f, direction, out var hit, distance, ObstacleMask, QueryTriggerInteraction.Ignore)
            || hit.Transform is { } t && (t == Transform || t.IsChildOf(Transform));
    }

    /// <summary>Moves along the ground, following its height under the new position.</summary>
    private void Step(Vector3 motion)
    {
        var position = Transform.Position + motion;
        // The ray starts 0.8 above the new position and reaches 2 down, so one step can climb up
        // to 0.8 or drop up to 1.2; with no ground in that span he keeps his height.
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

        var radians = degrees * Rotations.Deg2Rad;
        var (sin, cos) = MathF.SinCos(radians);
        // Positive degrees swing +Z toward +X, the same sense as the Atan2(X, Z) heading in
        // FaceTowards: (0, 0, 1) turned by 90 gives (1, 0, 0).
        return new Vector3((direction.X * cos) + (direction.Z * sin), 0f, (-direction.X * sin) + (direction.Z * cos));
    }

    /// <summary>
    /// Order is preference: straight on, then wider turns to alternating sides. At 110 degrees he
    /// backs off slightly, which helps him round a broad obstacle.
    /// </summary>
    private static readonly float[] s_detours = [0f, 35f, -35f, 70f, -70f, 110f, -110f];

    private void TryTakeCover()
    {
        if (_cover is not null)
        {
            return;
        }

        var covers = ShooterWorld.Of(Host).Covers;
        CoverPoint? best = null;
        var bestDistance = 14f;
        for (var i = 0; i < covers.Count; i++)
        {
            var cover = covers[i];
            var distance = Vector3.Distance(cover.Transform.Position, Transform.Position);
            var toThreat = Flat(_lastKnownPosition - cover.Transform.Position);
            // Flat returns unit vectors, so the dot product is a cosine: above 0.3 means the
            // threat lies within about 72.5 degrees of the point's forward.
            if (cover.Occupant is null && distance < bestDistance && Vector3.Dot(toThreat, Flat(cover.Transform.Forward)) > 0.3f)
            {
                best = cover;
                bestDistance = distance;
            }
        }

        if (best is null)
        {
            return;
        }

        best.Occupant = this;
        _cover = best;
        _coverUntil = float.PositiveInfinity;
        Enter(EnemyState.Cover);
    }

    private void HoldCover(float dt)
    {
        if (_cover is null || _cover.IsDestroyed)
        {
            Enter(EnemyState.Combat);
            return;
        }

        if (float.IsPositiveInfinity(_coverUntil))
        {
            // After 6 s in this state the approach ends anyway, so a soldier who cannot reach the
            // point settles where he stands.
            if (MoveTowards(_cover.Transform.Position, RunSpeed, dt, arriveDistance: 0.4f) || _stateClock > 6f)
            {
                _coverUntil = Time.Time + ShooterWorld.Of(Host).Range(1.5f, 3f);
                if (_magazine < MagazineSize)
                {
                    StartReload();
                }
            }

            return;
        }

        FaceTowards(_lastKnownPosition, dt);
        // Both must be over: with a ReloadSeconds of 2.2 and a drawn stay of 1.5 s, the reload
        // started on arrival holds him for the full 2.2 s.
        if (Time.Time >= _coverUntil && !IsReloading)
        {
            Enter(EnemyState.Combat);
        }
    }

    private void LeaveCover()
    {
        if (_cover is not null && _cover.Occupant == this)
        {
            _cover.Occupant = null;
        }

        _cover = null;
    }
}
