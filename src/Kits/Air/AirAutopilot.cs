using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// Flies the player's aircraft through his own controls when autoplay is on (the host's
/// <see cref="AutoplaySwitch"/> or <see cref="Autoplay"/>): it moves the mouse to steer toward the
/// nearest enemy (leading a moving one), holds the trigger when the enemy is in front of the guns,
/// fires a missile when the seeker locks it, and keeps the throttle near cruise with the throttle
/// keys. With <see cref="HumanLike"/> (the default) it looks again only every
/// <see cref="ReactionSeconds"/> and misjudges the lead by up to <see cref="AimErrorMetres"/>, as a
/// person would; without it, it sees and aims perfectly. The input it writes is read next frame.
/// </summary>
public class AirAutopilot : Component
{
    public bool Autoplay;
    public bool HumanLike = true;
    public float ReactionSeconds = 0.25f;
    public float AimErrorMetres = 6f;
    public float CruiseSpeed = 70f;

    private PlayerFlightInput? _input;
    private FlightController? _flight;
    private AircraftGun? _gun;
    private MissileLauncher? _missiles;
    private AircraftHealth? _health;
    private AircraftHealth? _target;
    private Vector3 _error;
    private float _lookClock;
    private bool _wasActive;
    private bool _missileHeld;
    private float _levelling = -1f;
    private float _extendUntil;
    private Vector3 _extendPoint;

    public bool IsActive => Autoplay || AutoplaySwitch.Of(Host) is { Enabled: true, HumanLike: false };

    public AircraftHealth? Target => _target;

    protected override void Start()
    {
        _input = GetComponent<PlayerFlightInput>();
        _flight = GetComponent<FlightController>();
        _gun = GetComponent<AircraftGun>();
        _missiles = GetComponent<MissileLauncher>();
        _health = GetComponent<AircraftHealth>();
    }

    protected override void Update()
    {
        var raw = Input.Raw;
        var dt = Time.DeltaTime;
        if (!IsActive || _input is null || _flight is null || _health is { IsDead: true } || dt <= 0f)
        {
            if (_wasActive)
            {
                Release(raw);
                RestoreLevelling();
                _wasActive = false;
            }

            return;
        }

        if (!_wasActive)
        {
            // A pilot holds his banks himself: the hands-off levelling aid is for people who let go.
            _levelling = _input.SelfLevelling;
            _input.SelfLevelling = 0f;
        }

        _wasActive = true;
        var world = AirWorld.Of(Host);
        _lookClock -= dt;
        if (_lookClock <= 0f || _target is null || _target.IsDead)
        {
            _lookClock = HumanLike ? ReactionSeconds : 0f;
            _target = world.Nearest(AirSide.Enemy, Transform.Position);
            _error = HumanLike ? new Vector3(world.Range(-1f, 1f), world.Range(-1f, 1f), world.Range(-1f, 1f)) * AimErrorMetres : Vector3.Zero;
        }

        var stick = new Steering.Stick(0f, 0f, 0f);
        var onTarget = false;
        var distance = float.PositiveInfinity;
        if (_target is not null)
        {
            var velocity = _target.GetComponent<FlightController>()?.Velocity ?? Vector3.Zero;
            var shotSpeed = _gun?.MuzzleSpeed ?? 400f;
            var aim = Steering.Lead(Transform.Position, _target.Transform.Position, velocity, shotSpeed) + _error;
            distance = Vector3.Distance(Transform.Position, _target.Transform.Position);
            var offNose = Steering.OffNose(Transform, aim);
            if (Time.Time >= _extendUntil && NeedsRoom(_target, distance, offNose))
            {
                // Too close to bring the guns round: open the distance, then turn back in.
                var away = Transform.Position - _target.Transform.Position;
                away.Y = 0f;
                away = away.LengthSquared() > 1f ? Vector3.Normalize(away) : Transform.Forward;
                _extendPoint = _target.Transform.Position + (away * 900f) with { Y = 0f };
                _extendPoint.Y = (_target.Grounded ? 0f : _target.Transform.Position.Y) + 230f;
                _extendUntil = Time.Time + (_target.Grounded ? 7f : 3.5f);
            }

            if (Time.Time < _extendUntil)
            {
                stick = Steering.Toward(_flight, _extendPoint, safeHeight: 60f);
            }
            else
            {
                stick = Steering.Toward(_flight, aim, safeHeight: 40f);
            }

            onTarget = offNose < 3f && distance < (_gun?.RangeMetres ?? 600f) * 0.9f;
        }
        else
        {
            stick = Steering.Toward(_flight, Transform.Position + (Transform.Forward * 300f) with { Y = 180f });
        }

        // Move the mouse so the self-centring stick lands where this pilot wants it.
        raw.AddMouseDelta(Input.RawLook(_input.MouseDeltaFor(new Vector2(stick.Roll, stick.Pitch), dt)));
        raw.SetKey(KeyCode.E, stick.Yaw > 0.35f);
        raw.SetKey(KeyCode.Q, stick.Yaw < -0.35f);
        raw.SetKey(KeyCode.Mouse0, onTarget);

        var fire = _missiles is not null && !_missileHeld && _missiles.ReloadLeft <= 0f && _target is not null
            && distance is > 150f and < 900f && _missiles.Lock() == _target;
        _missileHeld = fire;
        raw.SetKey(KeyCode.Mouse1, fire);

        var speed = _flight.Speed;
        raw.SetKey(KeyCode.LeftShift, speed < CruiseSpeed);
        raw.SetKey(KeyCode.LeftControl, speed > CruiseSpeed + 10f);
    }

    /// <summary>A gun on the ground right below, or an aircraft close beside or behind: no shot from here.</summary>
    private bool NeedsRoom(AircraftHealth target, float distance, float offNose)
    {
        if (target.Grounded)
        {
            var flat = target.Transform.Position - Transform.Position;
            flat.Y = 0f;
            return flat.Length() < 280f && offNose > 12f;
        }

        return distance < 140f && offNose > 70f;
    }

    protected override void OnDisable()
    {
        if (_wasActive)
        {
            Release(Input.Raw);
            RestoreLevelling();
            _wasActive = false;
        }
    }

    private void RestoreLevelling()
    {
        if (_input is not null && _levelling >= 0f)
        {
            _input.SelfLevelling = _levelling;
        }
    }

    private static void Release(RawInput raw)
    {
        foreach (var key in s_keys)
        {
            raw.SetKey(key, false);
        }
    }

    private static readonly KeyCode[] s_keys = [KeyCode.E, KeyCode.Q, KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.LeftShift, KeyCode.LeftControl];
}
