using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// Moves its object under gravity and forces on the host's fixed step, using the colliders on its
/// object and children. Contacts push it out of other colliders and stop or slide it; they do not
/// spin it (angular velocity only turns the object and decays). A kinematic body moves only through
/// <see cref="MovePosition"/> and ignores forces.
/// </summary>
public sealed class Rigidbody : Component
{
    private readonly List<Collider> _colliders = [];
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) ? MathF.Max(value, 1e-7f) : 1f;
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Linear damping per second; 0 keeps speed, larger values slow the body sooner.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = Finite(value);
    }

    /// <summary>World-space spin in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = Finite(value);
    }

    public Vector3 Position => Transform.Position;

    public IReadOnlyList<Collider> Colliders => _colliders;

    internal PhysicsWorld? World { get; set; }

    internal int ListIndex { get; set; } = -1;

    internal Vector3 PendingForce { get; set; }

    internal Vector3? PendingPosition { get; set; }

    // With room from the start: a body's first touches come in the middle of a fight (a crate's pieces landing).
    internal List<Collider> Contacts { get; private set; } = new(8);

    internal List<Collider> PreviousContacts { get; private set; } = new(8);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !float.IsFinite(force.X) || !float.IsFinite(force.Y) || !float.IsFinite(force.Z))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingForce += force;
                break;
            case ForceMode.Impulse:
                _velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                _velocity += force;
                break;
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> with a force that falls off
    /// linearly to nothing at <paramref name="explosionRadius"/> (0: full force at any distance);
    /// a body farther away is untouched. <paramref name="upwardsModifier"/> moves the centre down by
    /// that much when picking the direction, so blasts lift what they push.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius)
        {
            return;
        }

        var falloff = explosionRadius > 0f ? 1f - (distance / explosionRadius) : 1f;
        var centre = explosionPosition - (Vector3.UnitY * upwardsModifier);
        var away = position - centre;
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next fixed step, colliding on the way in.</summary>
    public void MovePosition(Vector3 position)
    {
        if (float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z))
        {
            PendingPosition = position;
        }
    }

    internal void Attach(Collider collider)
    {
        collider.AttachedRigidbody = this;
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    internal void Detach(Collider collider)
    {
        _colliders.Remove(collider);
        if (collider.AttachedRigidbody == this)
        {
            collider.AttachedRigidbody = null;
        }
    }

    internal void DetachAll()
    {
        foreach (var collider in _colliders)
        {
            if (collider.AttachedRigidbody == this)
            {
                collider.AttachedRigidbody = null;
            }
        }

        _colliders.Clear();
    }

    /// <summary>Clears what a clone copied from its template and what a disabled body remembered.</summary>
    internal void ResetState()
    {
        // Emptied, not replaced: a clone has lists of its own (the cloner copies lists), and bodies switched on in
        // the middle of a fight (a crate's pieces) must not make new ones.
        _colliders.Clear();
        Contacts.Clear();
        PreviousContacts.Clear();
        PendingForce = Vector3.Zero;
        PendingPosition = null;
    }

    internal void SwapContacts()
    {
        (Contacts, PreviousContacts) = (PreviousContacts, Contacts);
        Contacts.Clear();
    }

    protected override void OnEnable() => this.Physics().Register(this);

    protected override void OnDisable() => World?.Unregister(this);

    private static Vector3 Finite(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : Vector3.Zero;
}
