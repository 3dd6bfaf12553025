using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// Flies an aircraft forward at <see cref="Speed"/> metres per second and turns it by the stick a
/// pilot (the player's controls or an enemy's brain) sets each frame: pitch, roll and a little yaw;
/// a banked aircraft turns. Below <see cref="StallSpeed"/> the wings lose lift, the nose drops and it
/// sinks. Touching the ground destroys it. When one starts it takes the shared place the throttle
/// drives (the last to start holds it) and sets the throttle slider to its speed ÷ 10.
/// </summary>
public class FlightController : Component
{
    private static readonly ProcessWide<FlightController?> s_shared = new((FlightController?)null);

    public float Speed = 50f;

    /// <summary>The throttle on the flight screen; set from <see cref="Speed"/> when this controller starts.</summary>
    public Slider? SpeedSlider;

    /// <summary>Stick and pedals, each -1..1, held until the pilot changes them: +pitch raises the nose, +roll banks right, +yaw turns the nose right.</summary>
    public float Pitch;
    public float Roll;
    public float Yaw;

    public float PitchDegreesPerSecond = 60f;
    public float RollDegreesPerSecond = 140f;
    public float YawDegreesPerSecond = 20f;

    /// <summary>How fast a full bank turns the heading, degrees per second.</summary>
    public float BankTurnDegreesPerSecond = 50f;

    public float StallSpeed = 30f;

    /// <summary>Lowest height over the ground before the aircraft counts as crashed, metres.</summary>
    public float CrashHeight = 1.5f;

    private AirTerrain? _terrain;

    /// <summary>The controller the throttle drives: the one that started last.</summary>
    public static FlightController? Shared
    {
        get => s_shared.Value;
        set => s_shared.Value = value;
    }

    /// <summary>0 at or above the stall speed, rising to 1 at a standstill.</summary>
    public float Stall => StallSpeed > 0f ? Math.Clamp(1f - (Speed / StallSpeed), 0f, 1f) : 0f;

    /// <summary>Metres per second downward from lost lift.</summary>
    public float SinkRate => Stall * 22f;

    public Vector3 Velocity => (Transform.Forward * Speed) - new Vector3(0f, SinkRate, 0f);

    /// <summary>Height over the ground below, metres.</summary>
    public float Altitude => Transform.Position.Y - (_terrain?.HeightAt(Transform.Position) ?? 0f);

    /// <summary>Bank angle, degrees: positive with the right wing down.</summary>
    public float BankDegrees
    {
        get
        {
            var right = Transform.Right;
            var up = Transform.Up;
            return MathF.Atan2(-right.Y, up.Y) * (180f / MathF.PI);
        }
    }

    protected override void Start()
    {
        _terrain = AirWorld.Of(Host).Terrain;
        Shared = this;
        if (SpeedSlider is not null)
        {
            SpeedSlider.Value = Speed / 10f;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var authority = Math.Clamp(Speed / 50f, 0.25f, 1.3f);
        var pitch = Math.Clamp(Pitch, -1f, 1f) * PitchDegreesPerSecond * authority;
        var roll = Math.Clamp(Roll, -1f, 1f) * RollDegreesPerSecond * authority;
        var yaw = Math.Clamp(Yaw, -1f, 1f) * YawDegreesPerSecond * authority;

        // Stalled wings let the nose fall toward the ground.
        pitch -= Stall * 35f * MathF.Max(0f, Transform.Forward.Y + 0.6f);

        Transform.Rotate(Vector3.UnitX, -pitch * dt, Space.Self);
        Transform.Rotate(Vector3.UnitZ, -roll * dt, Space.Self);
        Transform.Rotate(Vector3.UnitY, yaw * dt, Space.Self);

        var bank = Transform.Right.Y;
        var level = Transform.Up.Y > 0f ? 1f : -1f;
        Transform.Rotate(Vector3.UnitY, -bank * level * BankTurnDegreesPerSecond * authority * dt, Space.World);

        Transform.Position += Velocity * dt;
        if (_terrain is not null && Altitude < CrashHeight && GetComponent<AircraftHealth>() is { IsDead: false } health)
        {
            health.Die();
        }
    }
}
