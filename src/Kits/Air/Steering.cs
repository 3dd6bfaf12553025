using System.Numerics;
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// How a pilot moves the stick to fly toward a point: bank into the turn, raise or lower the nose for
/// the climb, a touch of rudder near the line; and pull up, wings level, when the ground is close.
/// Shared by the enemies' brains and the player's autopilot.
/// </summary>
public static class Steering
{
    public readonly record struct Stick(float Pitch, float Roll, float Yaw);

    /// <summary>Where to aim so that a round at <paramref name="shotSpeed"/> meets a target moving at <paramref name="velocity"/>.</summary>
    public static Vector3 Lead(Vector3 shooter, Vector3 target, Vector3 velocity, float shotSpeed)
    {
        var seconds = Vector3.Distance(shooter, target) / MathF.Max(1f, shotSpeed);
        return target + (velocity * seconds);
    }

    public static Stick Toward(FlightController flight, Vector3 point, float maxBankDegrees = 70f, float safeHeight = 45f)
    {
        var transform = flight.Transform;
        var forward = transform.Forward;
        var to = point - transform.Position;
        var horizontal = MathF.Sqrt((to.X * to.X) + (to.Z * to.Z));
        var headingError = Rotations.DeltaAngle(Heading(forward), MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg);
        var climbWanted = Math.Clamp(MathF.Atan2(to.Y, MathF.Max(1f, horizontal)) * Rotations.Rad2Deg, -30f, 35f);
        var bankWanted = Math.Clamp(headingError * 1.4f, -maxBankDegrees, maxBankDegrees);

        // Ground ahead: level the wings and climb before anything else.
        var ahead = flight.Altitude + (forward.Y * flight.Speed * 2.5f);
        if (flight.Altitude < safeHeight || ahead < safeHeight * 0.6f)
        {
            climbWanted = 25f;
            bankWanted = Math.Clamp(bankWanted, -25f, 25f);
        }

        var bank = flight.BankDegrees;
        var climb = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Rotations.Rad2Deg;
        var roll = Math.Clamp((bankWanted - bank) / 25f, -1f, 1f);
        var cosBank = MathF.Max(0.35f, MathF.Cos(bank * Rotations.Deg2Rad));
        var pitch = Math.Clamp((climbWanted - climb) / 12f / cosBank, -1f, 1f);
        if (MathF.Abs(bank) > 100f)
        {
            // Upside down: roll out first, the nose waits.
            pitch = 0f;
        }

        var yaw = Math.Clamp(headingError / 10f, -1f, 1f) * 0.6f;
        return new Stick(pitch, roll, yaw);
    }

    public static void Apply(FlightController flight, Stick stick)
    {
        flight.Pitch = stick.Pitch;
        flight.Roll = stick.Roll;
        flight.Yaw = stick.Yaw;
    }

    /// <summary>Compass heading of a direction, degrees clockwise from +Z.</summary>
    public static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Rotations.Rad2Deg;

    /// <summary>Angle between the nose and the direction to <paramref name="point"/>, degrees.</summary>
    public static float OffNose(Engine.Objects.Transform transform, Vector3 point)
    {
        var to = point - transform.Position;
        var length = to.Length();
        return length < 1e-3f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(to / length, transform.Forward), -1f, 1f)) * Rotations.Rad2Deg;
    }
}
