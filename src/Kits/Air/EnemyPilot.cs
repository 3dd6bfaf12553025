using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// An enemy aircraft's brain: flies its pattern around its home point until the player comes within
/// sight, then (if it is a fighter) chases him, leading its aim, fires when he is in front of its
/// guns, and breaks away before a collision. <see cref="Difficulty"/> (0..1) widens its sight,
/// sharpens its aim and shortens its reactions.
/// </summary>
public class EnemyPilot : Component
{
    public FlightPattern Pattern = FlightPattern.Orbit;
    public Vector3 Home;
    public float PatternRadius = 260f;
    public float Difficulty = 0.3f;
    public bool Chases = true;

    private FlightController? _flight;
    private AircraftGun? _gun;
    private AirWorld? _world;
    private float _phase;
    private float _thinkClock;
    private Vector3 _aimError;
    private float _breakUntil;
    private Vector3 _breakPoint;

    public float SightMetres => 500f + (700f * Difficulty);

    public float AimErrorMetres => 14f - (10f * Difficulty);

    public bool IsChasing { get; private set; }

    protected override void Start()
    {
        _flight = GetComponent<FlightController>();
        _gun = GetComponent<AircraftGun>();
        _world = AirWorld.Of(Host);
        var offset = Transform.Position - Home;
        _phase = MathF.Atan2(offset.X, offset.Z);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_flight is null || _world is null || dt <= 0f)
        {
            return;
        }

        _thinkClock -= dt;
        var thinking = _thinkClock <= 0f;
        if (thinking)
        {
            _thinkClock = 0.6f - (0.4f * Difficulty);
            var error = AimErrorMetres;
            _aimError = new Vector3(_world.Range(-error, error), _world.Range(-error, error), _world.Range(-error, error));
        }

        var player = _world.Nearest(AirSide.Player, Transform.Position);
        var distance = player is null ? float.PositiveInfinity : Vector3.Distance(player.Transform.Position, Transform.Position);
        IsChasing = Chases && player is not null && distance < SightMetres;
        var firing = false;
        Vector3 point;
        if (Time.Time < _breakUntil)
        {
            point = _breakPoint;
        }
        else if (IsChasing && thinking && UnderAttack(player!, distance))
        {
            // Someone on its tail: break hard to one side and climb or dive, then look again.
            var side = _world.Range(-1f, 1f) < 0f ? -1f : 1f;
            var height = _world.Range(-60f, 90f);
            _breakUntil = Time.Time + 1.5f + _world.Range(0f, 1.5f);
            _breakPoint = Transform.Position + (Transform.Right * (side * 350f)) + (Transform.Forward * 150f) + new Vector3(0f, height, 0f);
            point = _breakPoint;
        }
        else if (IsChasing)
        {
            var velocity = player!.GetComponent<FlightController>()?.Velocity ?? Vector3.Zero;
            var shotSpeed = _gun?.MuzzleSpeed ?? 400f;
            point = Steering.Lead(Transform.Position, player.Transform.Position, velocity, shotSpeed) + _aimError;
            if (distance < 60f)
            {
                // Too close: break away to the side and come round again.
                _breakUntil = Time.Time + 3f;
                _breakPoint = Transform.Position + (Transform.Right * (_world.Range(-1f, 1f) < 0f ? -300f : 300f)) + new Vector3(0f, _world.Range(-60f, 40f), 0f) + (Transform.Forward * 200f);
            }

            firing = _gun is not null && distance < _gun.RangeMetres * 0.85f && Steering.OffNose(Transform, point) < 5f;
        }
        else
        {
            point = PatternPoint(dt);
        }

        Steering.Apply(_flight, Steering.Toward(_flight, point));
        if (_gun is not null)
        {
            _gun.Firing = firing;
        }
    }

    /// <summary>Whether the player sits behind it within guns' reach, and it notices.</summary>
    private bool UnderAttack(AircraftHealth player, float distance)
    {
        if (distance > 320f)
        {
            return false;
        }

        var behind = Vector3.Dot(Vector3.Normalize(player.Transform.Position - Transform.Position), Transform.Forward) < -0.5f;
        return behind && _world!.Range(0f, 1f) < 0.25f + (0.5f * Difficulty);
    }

    private Vector3 PatternPoint(float dt)
    {
        var radius = MathF.Max(80f, PatternRadius);
        _phase += _flight!.Speed / radius * dt;
        var ahead = _phase + 0.5f;
        var offset = Pattern switch
        {
            FlightPattern.FigureEight => new Vector3(MathF.Sin(ahead) * radius, 0f, MathF.Sin(ahead) * MathF.Cos(ahead) * radius),
            FlightPattern.Racetrack => new Vector3(MathF.Sin(ahead) * radius * 1.8f, 0f, MathF.Cos(ahead) * radius * 0.6f),
            _ => new Vector3(MathF.Sin(ahead) * radius, 0f, MathF.Cos(ahead) * radius),
        };
        return Home + offset;
    }
}
