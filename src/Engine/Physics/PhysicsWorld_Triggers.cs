namespace FrontlineDelta.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, int> _pairIndex = [];
    private readonly List<TriggerPair> _pairs = [];
    private int _triggerPass;

    /// <summary>Pairs of colliders, at least one a trigger, that now overlap.</summary>
    public int TriggerPairCount => _pairs.Count;

    /// <summary>
    /// Finds trigger overlaps and queues enter, stay and exit. Only pairs with a moving side count
    /// (a body, a character controller, or a collider moved since it joined), so level triggers
    /// resting on level geometry stay quiet. A pair whose side left the world ends with an exit.
    /// </summary>
    private void UpdateTriggers()
    {
        var pass = ++_triggerPass;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var mover = _colliders[i];
            if (!mover.IsDynamic)
            {
                continue;
            }

            var candidates = GatherCandidates(mover.CachedBounds);
            for (var j = 0; j < candidates.Count; j++)
            {
                var other = candidates[j];
                if (other == mover || !(mover.IsTrigger || other.IsTrigger)
                    || (other.IsDynamic && other.Serial < mover.Serial)
                    || other.GameObject == mover.GameObject
                    || (other.AttachedRigidbody is not null && other.AttachedRigidbody == mover.AttachedRigidbody)
                    || !ShapeMath.Overlaps(mover.Shape, other.Shape))
                {
                    continue;
                }

                var key = PairKey(mover.Serial, other.Serial);
                if (_pairIndex.TryGetValue(key, out var index))
                {
                    var pair = _pairs[index];
                    pair.Pass = pass;
                    _pairs[index] = pair;
                    QueueTrigger(pair.A, pair.B, ContactEventKind.TriggerStay);
                }
                else
                {
                    _pairIndex[key] = _pairs.Count;
                    _pairs.Add(new TriggerPair(key, mover, other, pass));
                    QueueTrigger(mover, other, ContactEventKind.TriggerEnter);
                }
            }
        }

        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            var pair = _pairs[i];
            if (pair.Pass != pass)
            {
                RemovePairAt(i);
                QueueTrigger(pair.A, pair.B, ContactEventKind.TriggerExit);
            }
        }
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void RemovePairAt(int index)
    {
        var removed = _pairs[index];
        _pairIndex.Remove(removed.Key);
        var lastIndex = _pairs.Count - 1;
        if (index != lastIndex)
        {
            var last = _pairs[lastIndex];
            _pairs[index] = last;
            _pairIndex[last.Key] = index;
        }

        _pairs.RemoveAt(lastIndex);
    }
}
