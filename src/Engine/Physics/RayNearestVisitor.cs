/*
 * Visit returns an accepted hit's distance as the new limit for the search, and the maxDistance it
 * was given otherwise. The fields describe the best hit so far.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>Keeps the nearest ray (or, with a radius, sphere) hit and shortens the ray to it.</summary>
internal struct RayNearestVisitor(Vector3 origin, Vector3 direction, float radius, QueryFilter filter) : ITreeRayVisitor
{
    /// <summary>
    /// Null until something is hit; Distance and Normal mean nothing before that.
    /// </summary>
    public Collider? Collider;
    public float Distance;
    public Vector3 Normal;

    public float Visit(Collider collider, float maxDistance)
    {
        if (!filter.Accepts(collider))
        {
            return maxDistance;
        }

        var hit = radius > 0f
            ? ShapeMath.SphereCast(collider.Shape, origin, radius, direction, maxDistance, out var distance, out var normal)
            : ShapeMath.Ray(collider.Shape, origin, direction, maxDistance, out distance, out normal);
        // Distance starts at 0, so the null check lets the first hit in. On a tie the earlier
        // collider stays.
        if (!hit || (Collider is not null && distance >= Distance))
        {
            return maxDistance;
        }

        Collider = collider;
        Distance = distance;
        Normal = normal;
        return distance;
    }
}
