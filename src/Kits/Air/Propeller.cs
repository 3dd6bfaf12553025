/*
 * Turns its object each frame at a rate that follows the flight's speed.
 */
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Air;

/// <summary>Spins its object about the aircraft's length, faster with more speed.</summary>
public class Propeller : Component
{
    public FlightController? Flight;
    public float DegreesPerSecond = 1500f;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        // Speed 100 gives 1.35, or 2025 degrees per second; without a live flight, 0.2 gives 300.
        var throttle = Flight is { IsDestroyed: false } flight ? 0.35f + (flight.Speed / 100f) : 0.2f;
        Transform.Rotate(System.Numerics.Vector3.UnitZ, DegreesPerSecond * throttle * dt, Space.Self);
    }
}
