using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// Follows the tank from behind and above, looking where the gun is asked to aim, so the middle of the
/// screen is where the shell will go. Pulls in when a wall stands between it and the tank.
/// </summary>
public class TankChaseCamera : Component
{
    public TankController? Tank;
    public float Distance = 11f;
    public float Height = 4.2f;

    /// <summary>How far ahead along the aim the camera looks, metres.</summary>
    public float LookAhead = 60f;
    public float Smoothing = 10f;

    private Vector3 _position;
    private bool _placed;

    protected override void LateUpdate()
    {
        if (Tank is null || Tank.IsDestroyed)
        {
            return;
        }

        var pivot = Tank.Transform.Position + new Vector3(0f, 2.2f, 0f);
        var aim = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(-Tank.AimPitch, Tank.AimYaw, 0f));
        var flat = Vector3.Normalize(new Vector3(aim.X, 0f, aim.Z));
        var wanted = pivot - (flat * Distance) + new Vector3(0f, Height - 2.2f, 0f);
        var back = wanted - pivot;
        var length = back.Length();
        if (length > 0.01f && this.Physics().Raycast(pivot, back / length, out var hit, length, PhysicsWorld.DefaultRaycastLayers & ~(1 << Layers.Vehicle) & ~(1 << Layers.Projectile), QueryTriggerInteraction.Ignore))
        {
            wanted = pivot + (back / length * MathF.Max(2f, hit.Distance - 0.4f));
        }

        var dt = Time.UnscaledDeltaTime;
        _position = _placed && dt > 0f ? Vector3.Lerp(_position, wanted, MathF.Min(1f, Smoothing * dt)) : wanted;
        _placed = true;
        Transform.Position = _position;
        Transform.LookAt(Tank.MuzzlePosition + (aim * LookAhead));
    }
}
