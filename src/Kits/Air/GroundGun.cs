using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// An anti-aircraft gun on the ground: turns its mount and barrels toward where the player's aircraft
/// will be, and fires bursts while he is in range and in front of the barrels.
/// </summary>
public class GroundGun : Component
{
    public Transform? Mount;
    public AircraftGun? Gun;
    public float RangeMetres = 600f;
    public float Difficulty = 0.3f;
    public float TurnDegreesPerSecond = 45f;

    private AirWorld? _world;
    private float _burstClock;

    protected override void Start() => _world = AirWorld.Of(Host);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_world is null || Mount is null || Gun is null || dt <= 0f)
        {
            return;
        }

        var player = _world.Nearest(AirSide.Player, Transform.Position);
        if (player is null || Vector3.Distance(player.Transform.Position, Mount.Position) > RangeMetres)
        {
            Gun.Firing = false;
            return;
        }

        var velocity = player.GetComponent<FlightController>()?.Velocity ?? Vector3.Zero;
        var aim = Steering.Lead(Mount.Position, player.Transform.Position, velocity, Gun.MuzzleSpeed);
        var wanted = Rotations.LookRotation(aim - Mount.Position);
        var turn = TurnDegreesPerSecond * (0.6f + Difficulty);
        Mount.Rotation = Rotations.RotateTowards(Mount.Rotation, wanted, turn * dt);

        // Bursts: on for a while, then a pause that shrinks as the crews get better.
        _burstClock += dt;
        var cycle = 3.2f - (1.4f * Difficulty);
        var on = _burstClock % cycle < 1.2f;
        Gun.Firing = on && Steering.OffNose(Mount, aim) < 4f;
    }
}
