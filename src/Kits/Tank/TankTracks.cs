using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// Turns the road wheels as the tank drives (each side by its own track's travel, so a turn on the spot
/// spins them against each other), raises dust behind the tracks with speed and keeps the exhaust smoking.
/// </summary>
public class TankTracks : Component
{
    public Transform[] LeftWheels = [];
    public Transform[] RightWheels = [];
    public float WheelRadius = 0.35f;

    /// <summary>Half the distance between the tracks, metres.</summary>
    public float HalfTrackWidth = 1.3f;
    public ParticleEmitter[] Dust = [];
    public ParticleEmitter? Exhaust;

    private TankController? _tank;
    private float _left;
    private float _right;

    /// <summary>How far the left and right tracks have run, metres.</summary>
    public (float Left, float Right) TrackTravel => (_left, _right);

    protected override void Start() => _tank = GetComponent<TankController>();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_tank is null || dt <= 0f)
        {
            return;
        }

        var forward = _tank.Speed * dt;
        var turn = _tank.TurnRate * Rotations.Deg2Rad * HalfTrackWidth * dt;
        _left += forward + turn;
        _right += forward - turn;
        Spin(LeftWheels, _left);
        Spin(RightWheels, _right);

        var moving = MathF.Min(1f, (MathF.Abs(_tank.Speed) + MathF.Abs(turn / dt)) / 6f);
        foreach (var dust in Dust)
        {
            dust.RatePerSecond = 28f * moving;
            if (moving > 0.05f && !dust.IsEmitting)
            {
                dust.Play();
            }
        }

        if (Exhaust is not null)
        {
            Exhaust.RatePerSecond = _tank.IsDead ? 0f : 6f + (14f * moving);
        }
    }

    private void Spin(Transform[] wheels, float travelled)
    {
        var degrees = travelled / MathF.Max(0.05f, WheelRadius) * Rotations.Rad2Deg;
        for (var i = 0; i < wheels.Length; i++)
        {
            // Wheels lie on their side (a cylinder turned 90 degrees about Z); rolling is about the hull's X axis.
            wheels[i].LocalRotation = Rotations.Euler(degrees, 0f, 90f);
        }
    }
}
