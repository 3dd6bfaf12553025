/*
 * Turns the input axes and buttons into one controller move per frame. Update calls Move only
 * while the player lives and time advances, so dt is above zero here, and Start has looked up the
 * controller, eye and standing height. Move settles the crouch first, then speed and vertical
 * velocity, moves the capsule, and measures the distance covered, which paces the footsteps.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

public partial class FpsPlayer
{
    public float WalkSpeed = 4.5f;
    public float RunSpeed = 7.5f;
    public float CrouchSpeed = 2.2f;
    public float JumpSpeed = 5f;
    public float CrouchHeight = 1.1f;

    /// <summary>Eye height below the top of the capsule.</summary>
    public float EyeBelowTop = 0.15f;
    public AudioClip? FootstepSound;

    private CharacterController? _controller;
    private Transform? _eye;
    private float _standingHeight = 1.8f;
    private float _verticalSpeed;
    private float _stepClock;

    public bool IsCrouching { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Speed over ground during the last move, metres per second.</summary>
    public float HorizontalSpeed { get; private set; }

    private void Move(float dt)
    {
        if (_controller is null)
        {
            return;
        }

        var input = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        // Diagonal input (1, 1) has length 1.41 and would walk 41% too fast; shorter input stays
        // as it is for slow walking.
        if (input.LengthSquared() > 1f)
        {
            input = Vector2.Normalize(input);
        }

        // Must come first: IsCrouching decides running, speed and jumping below.
        Crouch(Input.GetButton("Crouch"), dt);
        IsRunning = !IsCrouching && input.Y > 0.1f && Input.GetButton("Run");
        var speed = IsCrouching ? CrouchSpeed : IsRunning ? RunSpeed : WalkSpeed;
        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        var horizontal = ((right * input.X) + (forward * input.Y)) * speed;

        if (_controller.IsGrounded)
        {
            // A small push down keeps the controller touching the ground on slopes and steps.
            _verticalSpeed = -1f;
            if (Input.GetButtonDown("Jump") && !IsCrouching)
            {
                _verticalSpeed = JumpSpeed;
            }
        }
        else
        {
            _verticalSpeed += this.Physics().Gravity.Y * dt;
        }

        var before = Transform.Position;
        var flags = _controller.Move((horizontal + (Vector3.UnitY * _verticalSpeed)) * dt);
        // A bumped head ends the rise at once; otherwise the player would hang under the ceiling
        // until gravity used up the jump speed.
        if ((flags & CollisionFlags.Above) != 0 && _verticalSpeed > 0f)
        {
            _verticalSpeed = 0f;
        }

        var moved = Transform.Position - before;
        // Taken from the real displacement, so pushing against a wall gives about zero and no
        // footsteps.
        HorizontalSpeed = new Vector2(moved.X, moved.Z).Length() / dt;
        Footsteps(dt);
    }

    private void Crouch(bool wanted, float dt)
    {
        IsCrouching = wanted;
        var target = wanted ? CrouchHeight : _standingHeight;
        var height = _controller!.Height;
        if (MathF.Abs(height - target) > 1e-3f)
        {
            // Closes a share of the gap each frame: with dt 0.02 that is 20%, so 1.8 toward 1.1
            // gives 1.66. The cap of 1 stops overshoot in frames longer than 0.1 s.
            height += (target - height) * MathF.Min(1f, 10f * dt);
            _controller.Height = height;
            // Half the height keeps the capsule's bottom at the feet while its top moves.
            _controller.Center = new Vector3(0f, height / 2f, 0f);
        }

        if (_eye is not null)
        {
            _eye.LocalPosition = new Vector3(0f, height - EyeBelowTop, 0f);
        }
    }

    private void Footsteps(float dt)
    {
        if (!_controller!.IsGrounded || HorizontalSpeed < 1f)
        {
            _stepClock = 0f;
            return;
        }

        _stepClock += dt;
        var interval = IsRunning ? 0.33f : IsCrouching ? 0.7f : 0.48f;
        if (_stepClock >= interval)
        {
            // Keeps the remainder, so the rhythm does not drift with the frame rate.
            _stepClock -= interval;
            GetComponent<AudioSource>()?.PlayOneShot(FootstepSound, IsCrouching ? 0.25f : 0.5f);
        }
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        // Looking straight up or down leaves no ground direction, and normalizing that would give
        // NaN.
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
