using System.Numerics;
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// An upright capsule that moves only when told, through <see cref="Move"/> or
/// <see cref="SimpleMove"/>: it slides along what it hits, climbs ledges up to
/// <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/> and rests
/// <see cref="SkinWidth"/> clear of surfaces. It never passes through solid colliders, walks
/// through triggers (and sets them off), and ignores colliders on its own object and children.
/// Other queries and bodies see it as a capsule collider. Changing <see cref="Height"/> or
/// <see cref="Center"/> (crouching) takes effect at once.
/// </summary>
public sealed partial class CharacterController : LongRoundCollider
{
    private float _slopeLimit = 45f;
    private float _stepOffset = 0.3f;
    private float _skinWidth = 0.02f;
    private Vector3 _fallVelocity;

    /// <summary>The capsule's centre starts one metre up, which puts the feet at the object's origin.</summary>
    public CharacterController()
        : base(new Vector3(0f, 1f, 0f))
    {
    }

    /// <summary>Steepest walkable slope, in degrees; steeper ground acts as a wall.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Math.Clamp(float.IsFinite(value) ? value : 45f, 0f, 180f);
    }

    /// <summary>Highest ledge climbed without jumping, in metres.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set => _stepOffset = NonNegative(value);
    }

    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set => _skinWidth = MathF.Max(NonNegative(value), 1e-4f);
    }

    /// <summary>Only colliders on these layers block the controller.</summary>
    public Objects.LayerMask CollisionMask { get; set; } = Objects.LayerMask.Everything;

    /// <summary>Touched ground during the last move.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move's actual displacement divided by that frame's scaled delta time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool IsDynamic => true;

    private float WalkableCosine => MathF.Cos(_slopeLimit * Rotations.Deg2Rad);

    /// <summary>
    /// Moves at <paramref name="speed"/> (metres per second, its vertical component ignored) under the
    /// world's gravity, over this frame's scaled delta time. Returns whether it is grounded.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        var dt = Time.DeltaTime;
        var gravity = this.Physics().Gravity;
        _fallVelocity = IsGrounded ? gravity * dt : _fallVelocity + (gravity * dt);
        var horizontal = speed with { Y = 0f };
        Move((horizontal + _fallVelocity) * dt);
        if (IsGrounded)
        {
            _fallVelocity = Vector3.Zero;
        }

        return IsGrounded;
    }

    protected override void OnEnable()
    {
        CollisionFlags = CollisionFlags.None;
        Velocity = Vector3.Zero;
        _fallVelocity = Vector3.Zero;
        _hits.Clear();
        _contacts.Clear();
        _previousContacts.Clear();
        base.OnEnable();
    }

    internal override WorldShape ComputeShape()
    {
        GetCapsule(out var center, out var halfSegment, out var radius);
        var axis = Vector3.UnitY * halfSegment;
        return WorldShape.Capsule(center - axis, center + axis, radius);
    }

    /// <summary>The capsule stays upright whatever the object's rotation; scale grows it.</summary>
    private void GetCapsule(out Vector3 center, out float halfSegment, out float radius) =>
        Measure(CapsuleDirection.Y, out center, out halfSegment, out radius, out _);
}
