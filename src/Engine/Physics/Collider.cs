using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// A shape that queries hit and bodies rest on. It joins its host's <see cref="PhysicsWorld"/> when
/// enabled and leaves it when disabled or destroyed; its layer is its object's layer. A moved
/// transform is picked up at the world's next sync (twice a frame), or at once with
/// <see cref="PhysicsWorld.SyncTransforms"/>. A trigger reports contacts but blocks nothing.
/// </summary>
public abstract class Collider : Component
{
    private WorldShape _shape;
    private Aabb _bounds;

    /// <summary>Reports overlaps through <see cref="ITriggerHandler"/> instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this object or an ancestor that carries this collider, if any.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    public int Layer => GameObject.Layer;

    /// <summary>World-space box around the shape as the physics world last saw it.</summary>
    public Aabb Bounds
    {
        get
        {
            if (World is null)
            {
                SyncShape();
            }

            return _bounds;
        }
    }

    internal PhysicsWorld? World { get; set; }

    internal int ProxyId { get; set; } = AabbTree.Null;

    internal int ListIndex { get; set; } = -1;

    /// <summary>Unique per registration, so a trigger pair never outlives either side's stay in the world.</summary>
    internal int Serial { get; set; }

    internal int Stamp { get; private set; }

    /// <summary>Set once the transform has moved after registration: such a collider joins trigger contacts.</summary>
    internal bool HasMoved { get; set; }

    internal virtual bool IsDynamic => HasMoved || AttachedRigidbody is not null;

    internal ref readonly WorldShape Shape => ref _shape;

    internal Aabb CachedBounds => _bounds;

    /// <summary>Ray against this collider alone; a ray starting inside it misses.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            return false;
        }

        if (World is null)
        {
            SyncShape();
        }

        if (!ShapeMath.Ray(_shape, ray.Origin, ray.Direction, maxDistance, out var distance, out var normal))
        {
            return false;
        }

        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
        return true;
    }

    /// <summary>The point of this collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        if (World is null)
        {
            SyncShape();
        }

        return ShapeMath.ClosestPoint(_shape, position);
    }

    protected override void OnEnable() => this.Physics().Register(this);

    protected override void OnDisable() => World?.Unregister(this);

    /// <summary>Recomputes the world shape from the transform and the collider's own settings.</summary>
    internal abstract WorldShape ComputeShape();

    internal void SyncShape()
    {
        _shape = ComputeShape();
        _bounds = _shape.Bounds;
        Stamp = Transform.ChangeStamp;
    }

    /// <summary>Call from setters of size-like settings so the world sees the change at once.</summary>
    protected void OnShapeChanged()
    {
        if (World is { } world && world.IsRegistered(this))
        {
            world.UpdateCollider(this);
        }
    }

    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    protected static float NonNegative(float value) => float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
}
