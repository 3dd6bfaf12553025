/*
 * Stores collider boxes in a binary tree whose nodes live in one array and refer to each other by
 * index. CreateProxy returns a leaf's index as the handle for MoveProxy, GetFatBounds and
 * DestroyProxy, and it stays the same when the leaf is re-inserted. Inserting adds one inner node
 * above the leaf and removing releases it, so inner nodes have exactly two children; Refit then
 * repairs boxes, heights and balance up to the root. Allocate may replace the array, so a ref into
 * _nodes must not be used after a call that can reach it.
 */
namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// The broad phase: a dynamic bounding-volume tree of colliders' boxes, kept balanced by
/// rotations as leaves come and go. Leaves store boxes grown by a margin, so a collider that
/// moves a little inside its grown box costs nothing; only one that leaves it is re-inserted.
/// Queries walk it with an explicit stack and a struct visitor, so they allocate nothing.
/// Not re-entrant: visitors must not query the tree.
/// </summary>
internal sealed partial class AabbTree
{
    public const int Null = -1;
    private const float Margin = 0.1f;

    private Node[] _nodes = new Node[64];
    private int[] _stack = new int[64];
    private int _root = Null;
    /// <summary>
    /// Head of the chain of released slots, linked through Node.Next.
    /// </summary>
    private int _free = Null;
    /// <summary>
    /// Slots taken from the array so far; Release does not lower it, so it is not the number of
    /// live nodes.
    /// </summary>
    private int _nodeCount;

    public int LeafCount { get; private set; }

    /// <summary>
    /// Counts levels below the root, so an empty tree and a single leaf both give 0.
    /// </summary>
    public int Height => _root == Null ? 0 : _nodes[_root].Height;

    public int CreateProxy(in Aabb bounds, Collider collider)
    {
        var id = Allocate();
        ref var node = ref _nodes[id];
        // The node is filled in before InsertLeaf, which reads the box and may move the array
        // under this ref.
        node.Box = bounds.Expanded(Margin);
        node.Item = collider;
        node.Height = 0;
        InsertLeaf(id);
        LeafCount++;
        _changesSinceRebuild++;
        return id;
    }

    /// <summary>
    /// The index goes back to the free chain and can be given to another node at once, so the
    /// caller must drop it.
    /// </summary>
    public void DestroyProxy(int id)
    {
        RemoveLeaf(id);
        Release(id);
        LeafCount--;
        _changesSinceRebuild++;
    }

    /// <summary>Updates a leaf's box; returns whether it had to be re-inserted.</summary>
    public bool MoveProxy(int id, in Aabb bounds)
    {
        ref var node = ref _nodes[id];
        // The second test catches a collider that shrank: its old box still contains it but would
        // draw needless hits. A cube of side 1 is stored with side 1.2, half-area 4.32, under the
        // limit of about 9.72, and stays; a cube shrunk from side 2 to 0.5 has 14.52 against about
        // 5.07 and is re-inserted.
        if (node.Box.Contains(bounds) && node.Box.Perimeter <= (bounds.Expanded(Margin * 4f).Perimeter + 1e-3f))
        {
            return false;
        }

        RemoveLeaf(id);
        _nodes[id].Box = bounds.Expanded(Margin);
        InsertLeaf(id);
        _changesSinceRebuild++;
        return true;
    }

    public Aabb GetFatBounds(int id) => _nodes[id].Box;

    private int Allocate()
    {
        int id;
        if (_free != Null)
        {
            id = _free;
            _free = _nodes[id].Next;
        }
        else
        {
            if (_nodeCount == _nodes.Length)
            {
                Array.Resize(ref _nodes, _nodes.Length * 2);
            }

            id = _nodeCount++;
        }

        // A reused slot still holds old links, so they are reset here; Box is not, and the caller
        // must set it.
        ref var node = ref _nodes[id];
        node.Parent = Null;
        node.Child1 = Null;
        node.Child2 = Null;
        node.Next = Null;
        node.Height = 0;
        node.Item = null;
        return id;
    }

    private void Release(int id)
    {
        ref var node = ref _nodes[id];
        node.Item = null;
        node.Height = -1;
        node.Next = _free;
        _free = id;
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == Null)
        {
            _root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }

        // Walk down to the sibling that grows the tree's total surface the least.
        var leafBox = _nodes[leaf].Box;
        var index = _root;
        while (!_nodes[index].IsLeaf)
        {
            ref var node = ref _nodes[index];
            var area = node.Box.Perimeter;
            var combinedArea = Aabb.Union(node.Box, leafBox).Perimeter;
            // Price of stopping here and pairing the leaf with this whole node. Going down instead
            // costs the growth of this box plus DescendCost. With unit cubes at x 0..1 and 1..2
            // and a new one at 10..11, stopping costs 46 and descending 59 or 57, so the walk
            // stops.
            var cost = 2f * combinedArea;
            var inheritance = 2f * (combinedArea - area);
            var cost1 = DescendCost(node.Child1, leafBox) + inheritance;
            var cost2 = DescendCost(node.Child2, leafBox) + inheritance;
            if (cost < cost1 && cost < cost2)
            {
                break;
            }

            index = cost1 < cost2 ? node.Child1 : node.Child2;
        }

        var sibling = index;
        var oldParent = _nodes[sibling].Parent;
        var newParent = Allocate();
        ref var parent = ref _nodes[newParent];
        parent.Parent = oldParent;
        parent.Box = Aabb.Union(leafBox, _nodes[sibling].Box);
        // The new leaf has height 0, so the sibling is never the shorter of the two.
        parent.Height = _nodes[sibling].Height + 1;
        parent.Child1 = sibling;
        parent.Child2 = leaf;
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        if (oldParent == Null)
        {
            _root = newParent;
        }
        else if (_nodes[oldParent].Child1 == sibling)
        {
            _nodes[oldParent].Child1 = newParent;
        }
        else
        {
            _nodes[oldParent].Child2 = newParent;
        }

        Refit(_nodes[leaf].Parent);
    }

    private float DescendCost(int child, in Aabb leafBox)
    {
        ref var node = ref _nodes[child];
        var combined = Aabb.Union(leafBox, node.Box).Perimeter;
        // A leaf child would need a new parent around both boxes, so the full area counts; an
        // inner child already has a box, so only its growth does.
        return node.IsLeaf ? combined : combined - node.Box.Perimeter;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = Null;
            return;
        }

        var parent = _nodes[leaf].Parent;
        var grandParent = _nodes[parent].Parent;
        // With the leaf gone its parent would have one child, so the sibling takes the parent's
        // place and the parent is released.
        var sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        if (grandParent == Null)
        {
            _root = sibling;
            _nodes[sibling].Parent = Null;
            Release(parent);
            return;
        }

        if (_nodes[grandParent].Child1 == parent)
        {
            _nodes[grandParent].Child1 = sibling;
        }
        else
        {
            _nodes[grandParent].Child2 = sibling;
        }

        _nodes[sibling].Parent = grandParent;
        Release(parent);
        Refit(grandParent);
    }

    /// <summary>Walks up from <paramref name="index"/>, rebalancing and refreshing boxes and heights.</summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            // Balance may rotate a child into this place, so the walk goes on from the index it
            // returns. The start must be an inner node or Null, since both children are read.
            index = Balance(index);
            ref var node = ref _nodes[index];
            ref var child1 = ref _nodes[node.Child1];
            ref var child2 = ref _nodes[node.Child2];
            node.Height = 1 + Math.Max(child1.Height, child2.Height);
            node.Box = Aabb.Union(child1.Box, child2.Box);
            index = node.Parent;
        }
    }

    /// <summary>
    /// Leaves have an Item, no children and height 0; inner nodes have two children and no Item;
    /// released slots have height -1 and use Next.
    /// </summary>
    private struct Node
    {
        public Aabb Box;
        public Collider? Item;
        public int Parent;
        public int Child1;
        public int Child2;
        public int Height;
        public int Next;

        public readonly bool IsLeaf => Child1 == Null;
    }
}
