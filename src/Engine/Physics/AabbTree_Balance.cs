namespace FrontlineDelta.Engine.Physics;

internal sealed partial class AabbTree
{
    /// <summary>If one child of <paramref name="a"/> is two levels taller than the other, rotates it up; returns the subtree's new root.</summary>
    private int Balance(int a)
    {
        ref var nodeA = ref _nodes[a];
        if (nodeA.IsLeaf || nodeA.Height < 2)
        {
            return a;
        }

        var b = nodeA.Child1;
        var c = nodeA.Child2;
        var balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1)
        {
            RotateUp(a, c, b, aKeepsFirst: true);
            return c;
        }

        if (balance < -1)
        {
            RotateUp(a, b, c, aKeepsFirst: false);
            return b;
        }

        return a;
    }

    /// <summary>
    /// Makes the tall child <paramref name="up"/> the parent of <paramref name="a"/>; a keeps
    /// <paramref name="stay"/> and the shorter of up's children, up keeps the taller one.
    /// </summary>
    private void RotateUp(int a, int up, int stay, bool aKeepsFirst)
    {
        ref var nodeA = ref _nodes[a];
        ref var nodeUp = ref _nodes[up];
        var f = nodeUp.Child1;
        var g = nodeUp.Child2;

        nodeUp.Child1 = a;
        nodeUp.Parent = nodeA.Parent;
        nodeA.Parent = up;
        if (nodeUp.Parent == Null)
        {
            _root = up;
        }
        else if (_nodes[nodeUp.Parent].Child1 == a)
        {
            _nodes[nodeUp.Parent].Child1 = up;
        }
        else
        {
            _nodes[nodeUp.Parent].Child2 = up;
        }

        var (taller, shorter) = _nodes[f].Height > _nodes[g].Height ? (f, g) : (g, f);
        nodeUp.Child2 = taller;
        if (aKeepsFirst)
        {
            nodeA.Child2 = shorter;
        }
        else
        {
            nodeA.Child1 = shorter;
        }

        _nodes[shorter].Parent = a;
        nodeA.Box = Aabb.Union(_nodes[stay].Box, _nodes[shorter].Box);
        nodeUp.Box = Aabb.Union(nodeA.Box, _nodes[taller].Box);
        nodeA.Height = 1 + Math.Max(_nodes[stay].Height, _nodes[shorter].Height);
        nodeUp.Height = 1 + Math.Max(nodeA.Height, _nodes[taller].Height);
    }
}
