using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// The player's controls of his aircraft. The mouse moves a stick that centres itself (down raises
/// the nose, sideways banks); W/S or the up/down arrows push the nose down and up, A/D or left/right
/// bank, Q/E turn with the rudder; with the stick left alone the wings roll back to level. Shift and Ctrl (or the mouse wheel) move the throttle slider; the
/// throttle's own handler sets the speed. Left mouse or Space fires the guns, right mouse or F a missile.
/// </summary>
public class PlayerFlightInput : Component
{
    /// <summary>Stick travel per pixel of mouse movement.</summary>
    public float MouseSensitivity = 0.012f;

    /// <summary>How fast the mouse stick springs back to the centre, per second.</summary>
    public float RecentrePerSecond = 3f;

    /// <summary>With the stick left alone the wings roll back toward level at up to this share of full roll.</summary>
    public float SelfLevelling = 0.6f;

    /// <summary>Throttle steps per second while a throttle key is held.</summary>
    public float ThrottleStepsPerSecond = 3f;

    /// <summary>Set while a dialog holds the game: the stick centres, the guns fall silent and no key is read.</summary>
    public bool InputHeld;

    private FlightController? _flight;
    private AircraftGun? _gun;
    private MissileLauncher? _missiles;
    private AircraftHealth? _health;
    private Vector2 _mouseStick;
    private FreshPress _trigger;

    /// <summary>The mouse's share of the stick (x: roll, y: pitch), each -1..1.</summary>
    public Vector2 MouseStick => _mouseStick;

    /// <summary>Where the mouse stick settles next frame after a mouse movement of <paramref name="delta"/> pixels.</summary>
    public Vector2 MouseStickAfter(Vector2 delta, float deltaSeconds) =>
        Vector2.Clamp((_mouseStick * Recentre(deltaSeconds)) + (delta * MouseSensitivity), -Vector2.One, Vector2.One);

    public float Recentre(float deltaSeconds) => MathF.Exp(-RecentrePerSecond * deltaSeconds);

    protected override void Start()
    {
        _flight = GetComponent<FlightController>();
        _gun = GetComponent<AircraftGun>();
        _missiles = GetComponent<MissileLauncher>();
        _health = GetComponent<AircraftHealth>();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // The click that closes a dialog must not open fire once play resumes.
        var firing = _trigger.Pressed(Input.GetKey(KeyCode.Mouse0) || Input.GetKey(KeyCode.Space), InputHeld);
        if (_flight is null || dt <= 0f || _health is { IsDead: true })
        {
            return;
        }

        if (InputHeld)
        {
            _mouseStick = Vector2.Zero;
            _flight.Pitch = 0f;
            _flight.Roll = Math.Clamp(-_flight.BankDegrees / 40f, -SelfLevelling, SelfLevelling);
            _flight.Yaw = 0f;
            if (_gun is not null)
            {
                _gun.Firing = false;
            }

            return;
        }

        _mouseStick = MouseStickAfter(Input.MouseDelta, dt);
        var pitch = Keys(KeyCode.S, KeyCode.DownArrow) - Keys(KeyCode.W, KeyCode.UpArrow) + _mouseStick.Y;
        var roll = Keys(KeyCode.D, KeyCode.RightArrow) - Keys(KeyCode.A, KeyCode.LeftArrow) + _mouseStick.X;
        _flight.Pitch = Math.Clamp(pitch, -1f, 1f);
        if (MathF.Abs(roll) < 0.05f && SelfLevelling > 0f)
        {
            // Hands off: the aircraft settles back to wings level, so a let-go stick does not end in a spiral.
            roll = Math.Clamp(-_flight.BankDegrees / 40f, -SelfLevelling, SelfLevelling);
        }

        _flight.Roll = Math.Clamp(roll, -1f, 1f);
        _flight.Yaw = Keys(KeyCode.E, KeyCode.None) - Keys(KeyCode.Q, KeyCode.None);

        if (_flight.SpeedSlider is { } throttle)
        {
            var step = (Keys(KeyCode.LeftShift, KeyCode.Equals) - Keys(KeyCode.LeftControl, KeyCode.Minus)) * ThrottleStepsPerSecond * dt;
            step += Input.MouseScrollDelta;
            if (step != 0f)
            {
                throttle.Value += step;
            }
        }

        if (_gun is not null)
        {
            _gun.Firing = firing;
        }

        if (_missiles is not null && (Input.GetKeyDown(KeyCode.Mouse1) || Input.GetKeyDown(KeyCode.F)))
        {
            _missiles.Launch();
        }
    }

    private float Keys(KeyCode first, KeyCode second) => Input.GetKey(first) || (second != KeyCode.None && Input.GetKey(second)) ? 1f : 0f;
}
