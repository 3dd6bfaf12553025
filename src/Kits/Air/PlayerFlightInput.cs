using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// The player's controls of his aircraft. The mouse moves a stick that centres itself (down raises
/// the nose, sideways banks); W/S or the up/down arrows push the nose down and up, A/D or left/right
/// bank, Q/E turn with the rudder, each key easing in over <see cref="KeyRampSeconds"/> so a tap
/// nudges and a hold turns hard; with the stick left alone the wings roll back to level. Shift and Ctrl (or the mouse wheel) move the throttle slider; the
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

    /// <summary>How long a held pitch, bank or rudder key takes to reach full deflection; letting go takes half as long.</summary>
    public float KeyRampSeconds = 0.35f;

    /// <summary>Throttle steps per second while a throttle key is held.</summary>
    public float ThrottleStepsPerSecond = 3f;

    /// <summary>Set while a dialog holds the game: the stick centres, the guns fall silent and no key is read.</summary>
    public bool InputHeld;

    private FlightController? _flight;
    private AircraftGun? _gun;
    private MissileLauncher? _missiles;
    private AircraftHealth? _health;
    private Vector2 _mouseStick;
    private Vector3 _keyStick;
    private FreshPress _trigger;

    /// <summary>The mouse's share of the stick (x: roll, y: pitch), each -1..1.</summary>
    public Vector2 MouseStick => _mouseStick;

    /// <summary>The keys' share of the stick (x: pitch, y: roll, z: rudder), each -1..1, as it eases toward the held keys.</summary>
    public Vector3 KeyStick => _keyStick;

    // The mouse stick springs back continuously while a movement arrives spread over the frame; integrating that
    // exactly makes a move turn the aircraft by the same angle whether it came in 4 frames or 20.

    /// <summary>Where the mouse stick stands at the end of a frame of <paramref name="deltaSeconds"/> that moved the mouse <paramref name="delta"/> pixels.</summary>
    public Vector2 MouseStickAfter(Vector2 delta, float deltaSeconds) =>
        Vector2.Clamp((_mouseStick * Recentre(deltaSeconds)) + (delta * MouseSensitivity * MeanShare(deltaSeconds)), -Vector2.One, Vector2.One);

    /// <summary>The stick the aircraft flies by, on average, over such a frame.</summary>
    public Vector2 MouseStickDuring(Vector2 delta, float deltaSeconds)
    {
        var share = MeanShare(deltaSeconds);
        return (_mouseStick * share) + (delta * MouseSensitivity * LateShare(deltaSeconds, share));
    }

    /// <summary>The mouse movement, in pixels, that leaves the stick at <paramref name="wanted"/> after the next frame.</summary>
    public Vector2 MouseDeltaFor(Vector2 wanted, float deltaSeconds) =>
        (wanted - (_mouseStick * Recentre(deltaSeconds))) / (MathF.Max(1e-6f, MouseSensitivity) * MeanShare(deltaSeconds));

    public float Recentre(float deltaSeconds) => MathF.Exp(-RecentrePerSecond * deltaSeconds);

    /// <summary>The mean over a frame of a stick that starts at 1 and springs back: (1 - e^-kt) / kt.</summary>
    private float MeanShare(float deltaSeconds)
    {
        var kt = RecentrePerSecond * deltaSeconds;
        return kt < 1e-5f ? 1f - (kt * 0.5f) : (1f - MathF.Exp(-kt)) / kt;
    }

    /// <summary>The mean over a frame of a push that arrives evenly through it while springing back: (1 - mean) / kt.</summary>
    private float LateShare(float deltaSeconds, float meanShare)
    {
        var kt = RecentrePerSecond * deltaSeconds;
        return kt < 1e-5f ? 0.5f : (1f - meanShare) / kt;
    }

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
        var pad = Input.Raw;
        var firing = _trigger.Pressed(
            Input.GetKey(KeyCode.Mouse0) || Input.GetKey(KeyCode.Space) || Input.GetKey(KeyCode.JoystickButton0) || pad.GetGamepadAxis(GamepadAxis.RightTrigger) > 0.5f,
            InputHeld);
        if (_flight is null || dt <= 0f || _health is { IsDead: true })
        {
            return;
        }

        if (InputHeld)
        {
            _mouseStick = Vector2.Zero;
            _keyStick = Vector3.Zero;
            _flight.Pitch = 0f;
            _flight.Roll = Math.Clamp(-_flight.BankDegrees / 40f, -SelfLevelling, SelfLevelling);
            _flight.Yaw = 0f;
            if (_gun is not null)
            {
                _gun.Firing = false;
            }

            return;
        }

        var delta = Input.MouseDelta;
        var mouse = MouseStickDuring(delta, dt);
        _mouseStick = MouseStickAfter(delta, dt);
        var keys = new Vector3(
            Keys(KeyCode.S, KeyCode.DownArrow) - Keys(KeyCode.W, KeyCode.UpArrow),
            Keys(KeyCode.D, KeyCode.RightArrow) - Keys(KeyCode.A, KeyCode.LeftArrow),
            Keys(KeyCode.E, KeyCode.JoystickButton5) - Keys(KeyCode.Q, KeyCode.JoystickButton4));
        _keyStick = Ease(_keyStick, keys, dt);
        // The pad's left stick flies like a stick: pushed forward, the nose goes down.
        var pitch = _keyStick.X + mouse.Y - pad.GetGamepadAxis(GamepadAxis.LeftY);
        var roll = _keyStick.Y + mouse.X + pad.GetGamepadAxis(GamepadAxis.LeftX);
        _flight.Pitch = Math.Clamp(pitch, -1f, 1f);
        if (MathF.Abs(roll) < 0.05f && SelfLevelling > 0f)
        {
            // Hands off: the aircraft settles back to wings level, so a let-go stick does not end in a spiral.
            roll = Math.Clamp(-_flight.BankDegrees / 40f, -SelfLevelling, SelfLevelling);
        }

        _flight.Roll = Math.Clamp(roll, -1f, 1f);
        _flight.Yaw = _keyStick.Z;

        if (_flight.SpeedSlider is { } throttle)
        {
            var step = (Keys(KeyCode.LeftShift, KeyCode.Equals, KeyCode.JoystickButton10) - Keys(KeyCode.LeftControl, KeyCode.Minus, KeyCode.JoystickButton12)) * ThrottleStepsPerSecond * dt;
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

        if (_missiles is not null && (Input.GetKeyDown(KeyCode.Mouse1) || Input.GetKeyDown(KeyCode.F) || Input.GetKeyDown(KeyCode.JoystickButton2)))
        {
            _missiles.Launch();
        }
    }

    /// <summary>Moves each axis toward its keys: in at 1 / <see cref="KeyRampSeconds"/> a second, back to centre twice as fast.</summary>
    private Vector3 Ease(Vector3 stick, Vector3 keys, float dt)
    {
        var rate = dt / MathF.Max(1e-3f, KeyRampSeconds);
        return new Vector3(Axis(stick.X, keys.X, rate), Axis(stick.Y, keys.Y, rate), Axis(stick.Z, keys.Z, rate));
    }

    private static float Axis(float current, float target, float rate)
    {
        // Letting go, or reversing, runs at the faster rate until the axis passes the centre.
        var step = target == 0f || MathF.Sign(target) != MathF.Sign(current) ? rate * 2f : rate;
        return current < target ? MathF.Min(target, current + step) : MathF.Max(target, current - step);
    }

    private float Keys(KeyCode first, KeyCode second, KeyCode third) => Keys(first, second) > 0f || Input.GetKey(third) ? 1f : 0f;

    private float Keys(KeyCode first, KeyCode second) => Input.GetKey(first) || (second != KeyCode.None && Input.GetKey(second)) ? 1f : 0f;
}
