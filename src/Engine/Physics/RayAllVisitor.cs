/*
 * Tests one collider at a time against the ray and writes hits through a span over the caller's
 * memory. The first Count slots are valid, in no set order until SortByDistance runs after the
 * last Visit.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>Gathers every ray hit into the caller's buffer; once it is full, keeps the nearest ones.</summary>
internal ref struct RayAllVisitor(Vector3 origin, Vector3 direction, QueryFilter filter, Span<RaycastHit> results) : ITreeRayVisitor
{
    private readonly Span<RaycastHit> _results = results;

    public int Count { get; private set; }

    /// <summary>
    /// Hands back maxDistance unchanged on each path, so a near hit never hides those behind it.
    /// </summary>
    public float Visit(Collider collider, float maxDistance)
    {
        if (_results.Length == 0 || !filter.Accepts(collider)
            || !ShapeMath.Ray(collider.Shape, origin, direction, maxDistance, out var distance, out var normal))
        {
            return maxDistance;
        }

        var hit = new RaycastHit(origin + (direction * distance), normal, distance, collider);
        if (Count < _results.Length)
        {
            _results[Count++] = hit;
            return maxDistance;
        }

        // Full buffer: with 4, 9 and 6 stored, a hit at 5 replaces the 9, while another at 9 is
        // dropped.
        var farthest = 0;
        for (var i = 1; i < Count; i++)
        {
            if (_results[i].Distance > _results[farthest].Distance)
            {
                farthest = i;
            }
        }

        if (distance < _results[farthest].Distance)
        {
            _results[farthest] = hit;
        }

        return maxDistance;
    }

    /// <summary>
    /// Insertion sort in place; the strict comparison leaves equal distances in their stored order.
    /// </summary>
    public readonly void SortByDistance()
    {
        for (var i = 1; i < Count; i++)
        {
            var item = _results[i];
            var j = i - 1;
            while (j >= 0 && _results[j].Distance > item.Distance)
            {
                _results[j + 1] = _results[j];
                j--;
            }

            _results[j + 1] = item;
        }
    }
}
