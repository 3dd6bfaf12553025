namespace FrontlineDelta.Engine.Physics;

internal sealed partial class AabbTree
{
    private const int MaxPeelDepth = 32;
    private int[] _leafScratch = new int[64];
    private int _changesSinceRebuild;

    /// <summary>
    /// Incremental insertion builds a loose tree when many leaves arrive at once (a scene going
    /// live) or keep moving; after insertions of about half as many leaves as it holds, a fresh top-down
    /// build is cheaper than the queries it saves.
    /// </summary>
    public bool ShouldRebuild => _changesSinceRebuild >= Math.Max(32, LeafCount / 2);

    /// <summary>Rebuilds the inner nodes top-down; leaf ids (the colliders' proxies) stay valid.</summary>
    public void Rebuild()
    {
        _changesSinceRebuild = 0;
        if (_root == Null)
        {
            return;
        }

        var count = 0;
        for (var i = 0; i < _nodeCount; i++)
        {
            ref var node = ref _nodes[i];
            if (node.Height < 0)
            {
                continue;
            }

            if (node.IsLeaf)
            {
                if (count == _leafScratch.Length)
                {
                    Array.Resize(ref _leafScratch, count * 2);
                }

                _leafScratch[count++] = i;
            }
            else
            {
                Release(i);
            }
        }

        _root = Build(0, count, 0);
        _nodes[_root].Parent = Null;
    }

    /// <summary>
    /// Splits the leaves at the median of the longest spread of their centres; a leaf as large as
    /// the rest together (a floor) is set aside at the top so it does not widen every node below.
    /// </summary>
    private int Build(int start, int end, int depth)
    {
        if (end - start == 1)
        {
            return _leafScratch[start];
        }

        var bounds = _nodes[_leafScratch[start]].Box;
        var centreMin = bounds.Center;
        var centreMax = centreMin;
        var biggest = start;
        var biggestPerimeter = bounds.Perimeter;
        for (var i = start + 1; i < end; i++)
        {
            var box = _nodes[_leafScratch[i]].Box;
            bounds = Aabb.Union(bounds, box);
            centreMin = System.Numerics.Vector3.Min(centreMin, box.Center);
            centreMax = System.Numerics.Vector3.Max(centreMax, box.Center);
            if (box.Perimeter > biggestPerimeter)
            {
                biggestPerimeter = box.Perimeter;
                biggest = i;
            }
        }

        if (end - start > 2 && depth < MaxPeelDepth && biggestPerimeter > 0.5f * bounds.Perimeter)
        {
            (_leafScratch[start], _leafScratch[biggest]) = (_leafScratch[biggest], _leafScratch[start]);
            return MakeParent(_leafScratch[start], Build(start + 1, end, depth + 1));
        }

        var spread = centreMax - centreMin;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        var middle = (start + end) / 2;
        SelectByCentre(start, end, middle, axis);
        var left = Build(start, middle, depth);
        var right = Build(middle, end, depth);
        return MakeParent(left, right);
    }

    private int MakeParent(int child1, int child2)
    {
        var parent = Allocate();
        ref var node = ref _nodes[parent];
        node.Child1 = child1;
        node.Child2 = child2;
        node.Box = Aabb.Union(_nodes[child1].Box, _nodes[child2].Box);
        node.Height = 1 + Math.Max(_nodes[child1].Height, _nodes[child2].Height);
        _nodes[child1].Parent = parent;
        _nodes[child2].Parent = parent;
        return parent;
    }

    /// <summary>Quickselect: afterwards no leaf before <paramref name="k"/> has a larger centre on the axis than one after it.</summary>
    private void SelectByCentre(int start, int end, int k, int axis)
    {
        var low = start;
        var high = end - 1;
        while (low < high)
        {
            var pivot = Centre(_leafScratch[(low + high) / 2], axis);
            var i = low;
            var j = high;
            while (i <= j)
            {
                while (Centre(_leafScratch[i], axis) < pivot)
                {
                    i++;
                }

                while (Centre(_leafScratch[j], axis) > pivot)
                {
                    j--;
                }

                if (i <= j)
                {
                    (_leafScratch[i], _leafScratch[j]) = (_leafScratch[j], _leafScratch[i]);
                    i++;
                    j--;
                }
            }

            if (k <= j)
            {
                high = j;
            }
            else if (k >= i)
            {
                low = i;
            }
            else
            {
                return;
            }
        }
    }

    private float Centre(int leaf, int axis)
    {
        ref var box = ref _nodes[leaf].Box;
        return box.Min[axis] + box.Max[axis];
    }
}
