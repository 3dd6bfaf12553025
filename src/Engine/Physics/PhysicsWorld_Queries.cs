using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Every layer but "Ignore Raycast": the default of casts.</summary>
    public const int DefaultRaycastLayers = ~(1 << Objects.Layers.IgnoreRaycast);

    public const int AllLayers = -1;

    /// <summary>
    /// The nearest collider along a ray. A zero, infinite or NaN direction, a negative or NaN
    /// distance and a ray starting inside a collider find nothing in it; none of them throws.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Cast(origin, 0f, direction, out hit, maxDistance, layerMask, triggers);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Cast(origin, 0f, direction, out _, maxDistance, layerMask, triggers);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Cast(ray.Origin, 0f, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every hit along a ray into <paramref name="results"/>, nearest first; returns how many. Keeps the nearest if the buffer is short.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!TryPrepareRay(origin, ref direction, maxDistance))
        {
            return 0;
        }

        AutoSync();
        var visitor = new RayAllVisitor(origin, direction, Filter(layerMask, triggers), results);
        Tree.RayCast(origin, direction, maxDistance, 0f, ref visitor);
        visitor.SortByDistance();
        return visitor.Count;
    }

    /// <summary>Allocating convenience over <see cref="RaycastNonAlloc"/>; not for per-frame use.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var buffer = new RaycastHit[Math.Max(16, ColliderCount)];
        var count = RaycastNonAlloc(origin, direction, buffer, maxDistance, layerMask, triggers);
        return buffer[..count];
    }

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var delta = end - start;
        var length = delta.Length();
        if (!(length > 1e-7f))
        {
            hit = default;
            return false;
        }

        return Cast(start, 0f, delta / length, out hit, length, layerMask, triggers);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, triggers);

    /// <summary>
    /// Sweeps a sphere along a ray; the hit's distance is how far the centre travelled, its point
    /// the contact on the collider. Colliders the sphere overlaps at the start are not reported.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius))
        {
            hit = default;
            return false;
        }

        return Cast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);
    }

    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Colliders touching or inside a sphere, into <paramref name="results"/>; returns how many (at most its length).</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Span<Collider> results, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius) || !IsFinite(center))
        {
            return 0;
        }

        AutoSync();
        var visitor = new OverlapSphereVisitor(center, radius, Filter(layerMask, triggers), results);
        Tree.Query(Aabb.FromCenterExtents(center, new Vector3(radius)), ref visitor);
        return visitor.Count;
    }

    /// <summary>Allocating convenience over <see cref="OverlapSphereNonAlloc"/>; not for per-frame use.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var buffer = new Collider[Math.Max(16, ColliderCount)];
        var count = OverlapSphereNonAlloc(center, radius, buffer, layerMask, triggers);
        return buffer[..count];
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        Span<Collider> one = [null!];
        return OverlapSphereNonAlloc(center, radius, one, layerMask, triggers) > 0;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool TryPrepareRay(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        var lengthSquared = direction.LengthSquared();
        if (!IsFinite(origin) || !(lengthSquared > 1e-20f) || !float.IsFinite(lengthSquared) || !(maxDistance >= 0f))
        {
            return false;
        }

        // Leave unit directions untouched so a query agrees exactly with Collider.Raycast on the same ray.
        if (MathF.Abs(lengthSquared - 1f) > 1e-6f)
        {
            direction /= MathF.Sqrt(lengthSquared);
        }

        return true;
    }

    private QueryFilter Filter(int layerMask, QueryTriggerInteraction triggers) =>
        new(layerMask, triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers));

    private bool Cast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!TryPrepareRay(origin, ref direction, maxDistance))
        {
            return false;
        }

        AutoSync();
        var visitor = new RayNearestVisitor(origin, direction, radius, Filter(layerMask, triggers));
        Tree.RayCast(origin, direction, maxDistance, radius, ref visitor);
        if (visitor.Collider is null)
        {
            return false;
        }

        var point = origin + (direction * visitor.Distance) - (visitor.Normal * radius);
        hit = new RaycastHit(point, visitor.Normal, visitor.Distance, visitor.Collider);
        return true;
    }
}
