using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>Fills the caller's buffer with colliders that touch a sphere, stopping when it is full.</summary>
internal ref struct OverlapSphereVisitor(Vector3 center, float radius, QueryFilter filter, Span<Collider> results) : ITreeOverlapVisitor
{
    private readonly Span<Collider> _results = results;

    public int Count { get; private set; }

    public bool Visit(Collider collider)
    {
        if (!filter.Accepts(collider) || ShapeMath.DistanceToPoint(collider.Shape, center) > radius)
        {
            return true;
        }

        if (Count < _results.Length)
        {
            _results[Count++] = collider;
        }

        return Count < _results.Length;
    }
}
