using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// Flies the player's aircraft as a person would when human-like autoplay is on (the host's
/// <see cref="AutoplaySwitch"/> with <see cref="AutoplaySwitch.HumanLike"/>): it knows only what the screen shows,
/// the enemy markers with their kinds and distances, the edge arrows and the radar. Every
/// <see cref="ReactionSeconds"/> it looks again: it picks the nearest marked enemy, reads where it is from the marker
/// (a point on the screen and a distance), or from the radar blip when it is out of view, and leads a moving one by how
/// its marker drifted since the last look. It steers with the mouse and the rudder keys, fires when the enemy sits in
/// the sight, sends a missile when one is ready and the enemy is close ahead, and holds the throttle near cruise.
/// </summary>
public class AirHumanPilot : Component
{
    public float ReactionSeconds = 0.3f;

    /// <summary>How far off a read of a marker's place on the screen may be, pixels.</summary>
    public float ReadErrorPixels = 4f;

    public float CruiseSpeed = 70f;

    private PlayerFlightInput? _input;
    private FlightController? _flight;
    private AircraftGun? _gun;
    private MissileLauncher? _missiles;
    private AircraftHealth? _health;
    private TargetMarkers? _markers;
    private Random _hand = new(1);
    private bool _wasActive;
    private bool _hasGoal;
    private Vector3 _goal;
    private Vector3 _goalVelocity;
    private float _goalSeenAt;
    private string _goalKind = string.Empty;
    private float _goalDistance = float.PositiveInfinity;
    private float _lookClock;
    private float _extendUntil;
    private Vector3 _extendPoint;
    private bool _missileHeld;
    private float _levelling = -1f;

    public bool IsActive => AutoplaySwitch.Of(Host) is { Enabled: true, HumanLike: true };

    /// <summary>Where this pilot believes its enemy is, from the last look at the screen.</summary>
    public Vector3? Goal => _hasGoal ? _goal : null;

    /// <summary>A different hand for each seed: the same misreadings in every run of one seed.</summary>
    public void Reseed(int seed) => _hand = new Random(seed);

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
                _wasActive = false;
            }

            return;
        }

        if (!_wasActive)
        {
            _levelling = _input.SelfLevelling;
            _input.SelfLevelling = 0f;
        }

        _wasActive = true;
        _markers ??= GameObject.Scene.FindObjectOfType<TargetMarkers>();
        _lookClock -= dt;
        if (_lookClock <= 0f)
        {
            _lookClock = ReactionSeconds;
            Look();
        }

        var stick = new Steering.Stick(0f, 0f, 0f);
        var onTarget = false;
        var fireMissile = false;
        if (_hasGoal)
        {
            // Between looks the pilot expects the enemy to go on as it went.
            var since = Time.Time - _goalSeenAt;
            var believed = _goal + (_goalVelocity * since);
            var distance = Vector3.Distance(Transform.Position, believed);
            var shotSpeed = _gun?.MuzzleSpeed ?? 400f;
            var aim = believed + (_goalVelocity * (distance / MathF.Max(1f, shotSpeed)));
            var offNose = Steering.OffNose(Transform, aim);
            var grounded = _goalKind == "FLAK";
            if (Time.Time >= _extendUntil && NeedsRoom(believed, grounded, distance, offNose))
            {
                // Too close to bring the guns round: open the distance, then turn back in.
                var away = Transform.Position - believed;
                away.Y = 0f;
                away = away.LengthSquared() > 1f ? Vector3.Normalize(away) : Transform.Forward;
                _extendPoint = (believed + (away * 900f)) with { Y = (grounded ? 0f : believed.Y) + 230f };
                _extendUntil = Time.Time + (grounded ? 7f : 3.5f);
            }

            stick = Time.Time < _extendUntil
                ? Steering.Toward(_flight, _extendPoint, safeHeight: 60f)
                : Steering.Toward(_flight, aim, safeHeight: 40f);
            onTarget = offNose < 3f && distance < (_gun?.RangeMetres ?? 600f) * 0.9f;
            fireMissile = _missiles is not null && !_missileHeld && _missiles.ReloadLeft <= 0f && distance is > 150f and < 800f && offNose < 10f;
        }
        else
        {
            stick = Steering.Toward(_flight, (Transform.Position + (Transform.Forward * 300f)) with { Y = 180f });
        }

        raw.AddMouseDelta(_input.MouseDeltaFor(new Vector2(stick.Roll, stick.Pitch), dt));
        raw.SetKey(KeyCode.E, stick.Yaw > 0.35f);
        raw.SetKey(KeyCode.Q, stick.Yaw < -0.35f);
        raw.SetKey(KeyCode.Mouse0, onTarget);
        _missileHeld = fireMissile;
        raw.SetKey(KeyCode.Mouse1, fireMissile);
        var speed = _flight.Speed;
        raw.SetKey(KeyCode.LeftShift, speed < CruiseSpeed);
        raw.SetKey(KeyCode.LeftControl, speed > CruiseSpeed + 10f);
    }

    /// <summary>Reads the screen: the nearest marked enemy, and where it must be.</summary>
    private void Look()
    {
        var shown = _markers?.Shown;
        ScreenMarker? best = null;
        var bestScore = float.PositiveInfinity;
        if (shown is not null)
        {
            for (var i = 0; i < shown.Count; i++)
            {
                var marker = shown[i];

                // One in view is easier to go for than one behind at the same distance.
                var score = marker.DistanceMetres * (marker.InView ? 0.7f : 1f);
                if (score < bestScore)
                {
                    best = marker;
                    bestScore = score;
                }
            }
        }

        if (best is null)
        {
            _hasGoal = false;
            return;
        }

        var point = Where(best);
        var now = Time.Time;
        var sameEnemy = _hasGoal && best.Kind == _goalKind && MathF.Abs(best.DistanceMetres - _goalDistance) < 250f;
        if (sameEnemy && best.InView && now - _goalSeenAt > 0.05f)
        {
            var drift = (point - _goal) / (now - _goalSeenAt);
            _goalVelocity = Vector3.Lerp(_goalVelocity, drift.Length() < 200f ? drift : Vector3.Zero, 0.5f);
        }
        else if (!sameEnemy || !best.InView)
        {
            _goalVelocity = Vector3.Zero;
        }

        _goal = point;
        _goalSeenAt = now;
        _goalKind = best.Kind;
        _goalDistance = best.DistanceMetres;
        _hasGoal = true;
    }

    /// <summary>The world point a person takes the marker to mean: along the screen point at the written distance, or off the radar.</summary>
    private Vector3 Where(ScreenMarker marker)
    {
        var camera = _markers?.Camera;
        if (marker.InView && camera is not null)
        {
            var misread = new Vector2(Signed(), Signed()) * ReadErrorPixels;
            var ray = camera.ScreenPointToRay(marker.ScreenPoint + misread);
            var fromCamera = marker.DistanceMetres + Vector3.Distance(camera.Transform.Position, Transform.Position);
            return ray.GetPoint(fromCamera);
        }

        var forward = Transform.Forward;
        var flatForward = new Vector3(forward.X, 0f, forward.Z);
        flatForward = flatForward.LengthSquared() > 1e-6f ? Vector3.Normalize(flatForward) : Vector3.UnitZ;
        var flatRight = new Vector3(flatForward.Z, 0f, -flatForward.X);
        var height = marker.Kind == "FLAK" ? 0f : Transform.Position.Y - (marker.ArrowDirection.Y * 200f);
        return (Transform.Position + (flatRight * marker.Radar.X) + (flatForward * marker.Radar.Y)) with { Y = height };
    }

    private bool NeedsRoom(Vector3 target, bool grounded, float distance, float offNose)
    {
        if (grounded)
        {
            var flat = target - Transform.Position;
            flat.Y = 0f;
            return flat.Length() < 280f && offNose > 12f;
        }

        return distance < 140f && offNose > 70f;
    }

    private float Signed() => (float)((_hand.NextDouble() * 2d) - 1d);

    protected override void OnDisable()
    {
        if (_wasActive)
        {
            Release(Input.Raw);
            _wasActive = false;
        }
    }

    private void Release(RawInput raw)
    {
        if (_input is not null && _levelling >= 0f)
        {
            _input.SelfLevelling = _levelling;
        }

        foreach (var key in s_keys)
        {
            raw.SetKey(key, false);
        }
    }

    private static readonly KeyCode[] s_keys = [KeyCode.E, KeyCode.Q, KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.LeftShift, KeyCode.LeftControl];
}
