/*
 * Finds routes over the built graph. FindPath answers with the goal alone when the straight walk
 * is clear; otherwise it ties both ends to nodes through Nearest, runs Search, follows the parent
 * links back from the goal and thins the result into the caller's span. The buffers are shared by
 * all calls on this graph, so searches must not overlap, and PrepareSearch has to size them after
 * the nodes and edges are set.
 */
using System.Numerics;

namespace FrontlineDelta.Kits.Shooter;

public sealed partial class NavGraph
{
    private const int NearestCandidates = 6;

    // Search buffers, sized once when the graph is built, so a path costs no allocation.
    private float[] _cost = [];
    private int[] _parent = [];
    /// <summary>
    /// Stamp of the search that last reached each node; cost and parent count only where it equals
    /// _stamp, so nothing is cleared between searches.
    /// </summary>
    private int[] _visited = [];
    private int[] _heap = [];
    private float[] _heapKey = [];
    private int _stamp;
    private int[] _trail = [];
    private readonly int[] _candidates = new int[NearestCandidates];

    /// <summary>
    /// Fills <paramref name="path"/> with waypoints from <paramref name="from"/> to <paramref name="to"/>
    /// (the last one is <paramref name="to"/> itself) and returns how many; 0 when there is no way.
    /// Waypoints that can be skipped on a straight line are left out.
    /// </summary>
    public int FindPath(Vector3 from, Vector3 to, Span<Vector3> path)
    {
        EnsureBuilt();
        if (path.Length == 0)
        {
            return 0;
        }

        if (Clear(from, to))
        {
            path[0] = to;
            return 1;
        }

        var start = Nearest(from);
        var goal = Nearest(to);
        if (start < 0 || goal < 0 || !Search(start, goal))
        {
            return 0;
        }

        // Walk back from the goal, then emit forward, skipping points the previous one sees past.
        var length = 0;
        for (var n = goal; n >= 0 && length < _trail.Length; n = _parent[n])
        {
            _trail[length++] = n;
        }

        var count = 0;
        var at = from;
        // The trail runs from goal to start, so this goes forward. A node is dropped when the last
        // kept point sees the one after it: with nodes A, B, C, if from sees B but not C, and B
        // sees the goal, the path is B, goal. One slot stays free for the goal.
        for (var i = length - 1; i >= 0 && count < path.Length - 1; i--)
        {
            var next = i > 0 ? _nodes[_trail[i - 1]] : to;
            if (Clear(at, next))
            {
                continue;
            }

            at = _nodes[_trail[i]];
            path[count++] = at;
        }

        path[count++] = to;
        return count;
    }

    private void PrepareSearch()
    {
        var n = _nodes.Length;
        _cost = new float[n];
        _parent = new int[n];
        _visited = new int[n];
        // Room for the start and one push per edge; a node can be queued more than once.
        _heap = new int[_edges.Length + n + 1];
        _heapKey = new float[_heap.Length];
        _trail = new int[n];
    }

    /// <summary>The nearest node that a straight walk reaches, among the few nearest.</summary>
    private int Nearest(Vector3 p)
    {
        var found = 0;
        Span<float> distances = stackalloc float[NearestCandidates];
        for (var i = 0; i < _nodes.Length; i++)
        {
            var d = Vector3.DistanceSquared(_nodes[i], p with { Y = 0f });
            if (found < NearestCandidates || d < distances[found - 1])
            {
                // Insertion into a list sorted by distance; once six are held, the farthest is
                // overwritten.
                var slot = Math.Min(found, NearestCandidates - 1);
                while (slot > 0 && distances[slot - 1] > d)
                {
                    distances[slot] = distances[slot - 1];
                    _candidates[slot] = _candidates[slot - 1];
                    slot--;
                }

                distances[slot] = d;
                _candidates[slot] = i;
                found = Math.Min(found + 1, NearestCandidates);
            }
        }

        for (var i = 0; i < found; i++)
        {
            if (Clear(p, _nodes[_candidates[i]]))
            {
                return _candidates[i];
            }
        }

        // With no candidate in clear reach the closest node still serves; -1 means the graph has
        // no nodes.
        return found > 0 ? _candidates[0] : -1;
    }

    /// <summary>A* over the graph with straight-line distance as the estimate.</summary>
    private bool Search(int start, int goal)
    {
        _stamp++;
        var heapCount = 0;
        _cost[start] = 0f;
        _parent[start] = -1;
        _visited[start] = _stamp;
        Push(ref heapCount, start, Vector3.Distance(_nodes[start], _nodes[goal]));
        while (heapCount > 0)
        {
            var node = Pop(ref heapCount);
            // Tested when popped, not when pushed, since a cheaper way to the goal may still be
            // waiting in the heap.
            if (node == goal)
            {
                return true;
            }

            for (var e = _edgeStart[node]; e < _edgeStart[node + 1]; e++)
            {
                var next = _edges[e];
                var cost = _cost[node] + Vector3.Distance(_nodes[node], _nodes[next]);
                if (_visited[next] == _stamp && cost >= _cost[next])
                {
                    continue;
                }

                _visited[next] = _stamp;
                // The node's older, dearer heap entry stays; when popped later it finds nothing
                // cheaper and changes nothing.
                _cost[next] = cost;
                _parent[next] = node;
                if (heapCount < _heap.Length)
                {
                    Push(ref heapCount, next, cost + Vector3.Distance(_nodes[next], _nodes[goal]));
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Sifts up a binary min-heap: the parent of slot 5 is slot 2. Entries shift down and the new
    /// one is written once, at the end.
    /// </summary>
    private void Push(ref int count, int node, float key)
    {
        var i = count++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heapKey[parent] <= key)
            {
                break;
            }

            _heap[i] = _heap[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }

        _heap[i] = node;
        _heapKey[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry fills the hole at the root and sinks below smaller
    /// children, slots 2i + 1 and 2i + 2.
    /// </summary>
    private int Pop(ref int count)
    {
        var top = _heap[0];
        count--;
        var node = _heap[count];
        var key = _heapKey[count];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && _heapKey[child + 1] < _heapKey[child])
            {
                child++;
            }

            if (_heapKey[child] >= key)
            {
                break;
            }

            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }

        _heap[i] = node;
        _heapKey[i] = key;
        return top;
    }
}
