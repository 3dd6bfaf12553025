using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// The player's tank: "Vertical" drives the hull forward and back, "Horizontal" turns it; the mouse
/// sets where the gun should point ("Mouse X" around, "Mouse Y" up and down) and the turret and gun
/// follow at their own speed; "Fire1" fires a <see cref="TankShell"/> whenever the gun is loaded. Each
/// shot kicks the barrel back. Controls go dead when the hull's points are gone or time stands.
/// </summary>
public partial class TankController : Component
{
    public float ForwardSpeed = 9f;
    public float ReverseSpeed = 4.5f;
    public float TurnDegreesPerSecond = 55f;
    public float Acceleration = 10f;
    public float TurretDegreesPerSecond = 110f;
    public float GunDegreesPerSecond = 30f;
    public float MinGunPitch = -6f;
    public float MaxGunPitch = 14f;

    /// <summary>Degrees of aim per unit of the mouse axes.</summary>
    public float MouseSensitivity = 2f;
    public float ReloadSeconds = 2.5f;
    public float ShellSpeed = 120f;
    public float RecoilMetres = 0.6f;
    public float RecoilRecoverySeconds = 0.45f;

    /// <summary>How far a shell may stray from the bore, degrees: a gun is not a laser.</summary>
    public float DispersionDegrees = 0.4f;

    /// <summary>Decides each shot's stray, for repeatable battles.</summary>
    public uint Seed = 1;

    public Transform? Turret;
    public Transform? Gun;
    public Transform? Barrel;
    public Transform? Muzzle;
    public AudioSource? GunAudio;

    private CharacterController? _body;
    private TankHealth? _health;
    private Vector3 _barrelRest;
    private float _speed;
    private float _verticalSpeed;
    private float _aimYaw;
    private float _aimPitch;
    private float _turretYaw;
    private float _gunPitch;
    private float _reload;
    private float _recoil;
    private bool _loadedSounded = true;
    private bool _aimReady;
    private FreshPress _trigger;

    /// <summary>Raised for every shell fired.</summary>
    public event Action? Fired;

    /// <summary>Raised when one of this tank's shells destroyed a target (the hit marker).</summary>
    public event Action? TargetDestroyed;

    /// <summary>Forward speed in metres per second; negative while reversing.</summary>
    public float Speed => _speed;

    /// <summary>The world heading the gun is asked to point at, degrees.</summary>
    public float AimYaw => _aimYaw;

    /// <summary>The gun elevation asked for, degrees (positive is up).</summary>
    public float AimPitch => _aimPitch;

    /// <summary>0 just after a shot, 1 when loaded.</summary>
    public float ReloadFraction => ReloadSeconds > 0f ? 1f - Math.Clamp(_reload / ReloadSeconds, 0f, 1f) : 1f;

    public bool IsLoaded => _reload <= 0f;

    public bool IsDead => _health is { IsDead: true };

    /// <summary>Set by the game while one of its dialogs shows: the cursor stays free and the controls hold.</summary>
    public bool InputHeld { get; set; }

    public int ShotsFired { get; private set; }

    /// <summary>Metres driven, forward minus reverse: the road wheels turn by it.</summary>
    public float Travelled { get; private set; }

    /// <summary>The hull's turn this frame, degrees per second (positive is to the right).</summary>
    public float TurnRate { get; private set; }

    /// <summary>Where the gun points now (the turret and gun may still be catching up with the aim).</summary>
    public Vector3 GunForward => Muzzle?.Forward ?? Transform.Forward;

    public Vector3 MuzzlePosition => Muzzle?.Position ?? Transform.Position;

    /// <summary>Where the gun turns and lifts, at the front of the turret.</summary>
    public Vector3 GunPivot => Gun?.Position ?? Transform.Position;

    internal void ReportTargetDestroyed() => TargetDestroyed?.Invoke();

    protected override void Start()
    {
        _body = GetComponent<CharacterController>();
        _health = GetComponent<TankHealth>();
        _barrelRest = Barrel?.LocalPosition ?? Vector3.Zero;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Input.CursorLocked = !IsDead && !InputHeld && Time.TimeScale > 0f;
        // A click that closes a dialog must not also fire: the trigger counts again once released.
        var trigger = _trigger.Pressed(Input.GetButton("Fire1"), InputHeld);
        if (dt <= 0f)
        {
            return;
        }

        if (!_aimReady)
        {
            // The mission places the hull at start-up; the gun starts out looking where it faces.
            _aimReady = true;
            _aimYaw = Transform.EulerAngles.Y;
        }

        var alive = !IsDead && !InputHeld;
        Drive(dt, alive ? Input.GetAxis("Vertical") : 0f, alive ? Input.GetAxis("Horizontal") : 0f);
        if (alive)
        {
            _aimYaw = Rotations.DeltaAngle(0f, _aimYaw + (Input.GetAxisRaw("Mouse X") * MouseSensitivity));
            _aimPitch = Math.Clamp(_aimPitch - (Input.GetAxisRaw("Mouse Y") * MouseSensitivity), MinGunPitch, MaxGunPitch);
            TurnTurret(dt);
        }

        Reload(dt);
        Recoil(dt);
        if (alive && IsLoaded && trigger)
        {
            Fire();
        }
    }

    private void Drive(float dt, float throttle, float steer)
    {
        var target = throttle >= 0f ? throttle * ForwardSpeed : throttle * ReverseSpeed;
        _speed = MoveToward(_speed, target, Acceleration * dt);
        TurnRate = steer * TurnDegreesPerSecond;
        Transform.Rotate(0f, TurnRate * dt, 0f, Space.World);
        _verticalSpeed = _body is { IsGrounded: true } ? -1f : _verticalSpeed - (9.81f * dt);
        var motion = (Transform.Forward * (_speed * dt)) + new Vector3(0f, _verticalSpeed * dt, 0f);
        if (_body is not null)
        {
            var before = Transform.Position;
            _body.Move(motion);
            // Driving into a wall stops the tank instead of letting it push on at full speed.
            var moved = Vector3.Dot(Transform.Position - before, Transform.Forward);
            if (MathF.Abs(_speed) > 0.5f && MathF.Abs(moved) < MathF.Abs(_speed * dt) * 0.2f)
            {
                _speed *= 0.5f;
            }
        }
        else
        {
            Transform.Position += motion;
        }

        Travelled += _speed * dt;
    }

    private void TurnTurret(float dt)
    {
        var worldYaw = Transform.EulerAngles.Y + _turretYaw;
        var turn = TurretDegreesPerSecond * dt;
        _turretYaw = Rotations.DeltaAngle(0f, _turretYaw + Math.Clamp(Rotations.DeltaAngle(worldYaw, _aimYaw), -turn, turn));
        var lift = GunDegreesPerSecond * dt;
        _gunPitch += Math.Clamp(_aimPitch - _gunPitch, -lift, lift);
        if (Turret is not null)
        {
            Turret.LocalRotation = Rotations.Euler(0f, _turretYaw, 0f);
        }

        if (Gun is not null)
        {
            Gun.LocalRotation = Rotations.Euler(-_gunPitch, 0f, 0f);
        }
    }

    private void Reload(float dt)
    {
        if (_reload > 0f)
        {
            _reload = MathF.Max(0f, _reload - dt);
        }

        if (_reload <= 0f && !_loadedSounded)
        {
            _loadedSounded = true;
            GunAudio?.PlayOneShot(TankSounds.Of(Host).Loaded, 0.7f);
        }
    }

    private void Recoil(float dt)
    {
        if (Barrel is null)
        {
            return;
        }

        _recoil = MathF.Max(0f, _recoil - (dt / MathF.Max(0.01f, RecoilRecoverySeconds)));
        Barrel.LocalPosition = _barrelRest - new Vector3(0f, 0f, RecoilMetres * _recoil);
    }

    private void Fire()
    {
        _reload = ReloadSeconds;
        _loadedSounded = false;
        _recoil = 1f;
        ShotsFired++;
        var direction = Stray(GunForward);
        TankShells.Player(GameObject.Scene, this, MuzzlePosition + (direction * 0.4f), direction, ShellSpeed);
        MuzzleBlast();
        GunAudio?.PlayOneShot(TankSounds.Of(Host).Cannon);
        Fired?.Invoke();
    }

    private Vector3 Stray(Vector3 bore)
    {
        if (DispersionDegrees <= 0f)
        {
            return bore;
        }

        var h = (Seed * 2654435761u) ^ ((uint)ShotsFired * 40503u);
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        var angle = (h & 0xFFFF) / 65535f * MathF.Tau;
        var radius = ((h >> 16) & 0xFFFF) / 65535f * DispersionDegrees;
        var stray = Rotations.Euler(MathF.Sin(angle) * radius, MathF.Cos(angle) * radius, 0f);
        return Vector3.Normalize(Vector3.Transform(bore, Quaternion.Normalize(Transform.Rotation * stray * Quaternion.Inverse(Transform.Rotation))));
    }

    private static float MoveToward(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
