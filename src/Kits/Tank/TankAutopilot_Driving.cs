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
    private float _stuckClock;
    private Vector3 _stuckFrom;

    private void Drive(RawInput raw, Vector3 goal, float dt)
    {
        var tank = _tank!;
        var position = Transform.Position;
        if (_clock < _reverseUntil)
        {
            // Backing away from whatever held us, swinging the nose aside.
            Press(raw, throttle: -1, steer: _detourDegrees >= 0f ? -1 : 1);
            return;
        }

        var to = goal - position;
        var heading = MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg;
        if (_clock < _detourUntil)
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
        var steer = MathF.Abs(error) < 4f ? 0 : MathF.Sign(error);
        var throttle = MathF.Abs(error) < 65f ? 1 : 0;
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
