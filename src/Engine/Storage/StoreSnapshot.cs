namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// A copy of every entry taken at a commit; the writer owns it from then on, so the main thread never
/// waits. Snapshots are reused: the writer hands each one back once it is saved or superseded, so a
/// commit copies into an array it already has instead of allocating one every frame that changed.
/// </summary>
internal sealed class StoreSnapshot
{
    private KeyValuePair<string, StoreValue>[] _entries = [];
    private int _count;

    /// <summary>Rises with every commit that changed something, so that a flush knows what it waits for.</summary>
    public long Version { get; private set; }

    public ArraySegment<KeyValuePair<string, StoreValue>> Entries => new(_entries, 0, _count);

    /// <summary>Copies every entry of <paramref name="values"/>; grows the array only when the store has grown.</summary>
    public StoreSnapshot Fill(long version, Dictionary<string, StoreValue> values)
    {
        Version = version;
        if (_entries.Length < values.Count)
        {
            _entries = new KeyValuePair<string, StoreValue>[Math.Max(values.Count, _entries.Length * 2)];
        }

        _count = 0;
        foreach (var entry in values)
        {
            _entries[_count++] = entry;
        }

        // Strings left from a larger store would otherwise stay reachable.
        Array.Clear(_entries, _count, _entries.Length - _count);
        return this;
    }
}
