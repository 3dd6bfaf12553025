/*
 * Walks the tree from the root for a box or a ray and hands the colliders of leaves it reaches to
 * the visitor. Both walks keep pending node indices in the shared _stack and skip a whole subtree
 * when its box is missed. Leaf boxes carry a margin, so a visit means a possible hit, and the
 * visitor must do any exact test. A query can also rebuild the tree first, so it is not a pure
 * read.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

internal sealed partial class AabbTree
{
    public void Query<TVisitor>(in Aabb box, ref TVisitor visitor)
        where TVisitor : struct, ITreeOverlapVisitor, allows ref struct
    {
        if (_root == Null)
        {
            return;
        }

        // Done before the root is pushed, so no index on the stack comes from before the rebuild.
        if (ShouldRebuild)
        {
            Rebuild();
        }

        var count = 0;
        _stack[count++] = _root;
        while (count > 0)
        {
            var id = _stack[--count];
            ref var node = ref _nodes[id];
            if (!node.Box.Intersects(box))
            {
                continue;
            }

            if (node.IsLeaf)
            {
                // False from the visitor ends the whole query, not just this branch.
                if (!visitor.Visit(node.Item!))
                {
                    return;
                }

                continue;
            }

            EnsureStack(count + 2);
            _stack[count++] = node.Child1;
            _stack[count++] = node.Child2;
        }
    }

    /// <summary>Visits leaves whose boxes, grown by <paramref name="inflate"/>, a unit ray reaches within the current maximum distance.</summary>
    public void RayCast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, float inflate, ref TVisitor visitor)
        where TVisitor : struct, ITreeRayVisitor, allows ref struct
    {
        if (_root == Null)
        {
            return;
        }

        if (ShouldRebuild)
        {
            Rebuild();
        }

        var inverse = Aabb.SafeInverse(direction);
        var count = 0;
        _stack[count++] = _root;
        while (count > 0)
        {
            var id = _stack[--count];
            ref var node = ref _nodes[id];
            if (!node.Box.RayHits(origin, inverse, maxDistance, inflate))
            {
                continue;
            }

            if (node.IsLeaf)
            {
                // The visitor returns the new limit: the same value goes on unchanged, a smaller
                // one shortens the ray for nodes still on the stack, and a negative one stops.
                // After a hit at 12, boxes entered beyond 12 are skipped.
                maxDistance = visitor.Visit(node.Item!, maxDistance);
                if (maxDistance < 0f)
                {
                    return;
                }

                continue;
            }

            // Visit a leaf child (often a floor set aside at the top) or the nearer child first, so an
            // early hit shortens the ray before the far side is walked.
            var first = node.Child1;
            var second = node.Child2;
            ref var a = ref _nodes[first];
            ref var b = ref _nodes[second];
            // If just one child is a leaf it goes first; otherwise a negative dot product means
            // the second centre is nearer. For a ray along +X, centres at x 5 and 2 give -3 and
            // swap.
            if (b.IsLeaf != a.IsLeaf ? b.IsLeaf : Vector3.Dot(b.Box.Center - a.Box.Center, direction) < 0f)
            {
                (first, second) = (second, first);
            }

            EnsureStack(count + 2);
            // The last index pushed is popped first, so the preferred child goes on last.
            _stack[count++] = second;
            _stack[count++] = first;
        }
    }

    private void EnsureStack(int size)
    {
        // Doubling once is enough: callers ask for at most one slot more than the stack holds.
        if (size > _stack.Length)
        {
            Array.Resize(ref _stack, _stack.Length * 2);
        }
    }
}
