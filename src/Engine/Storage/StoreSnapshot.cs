namespace FrontlineDelta.Engine.Storage;

/// <summary>A copy of every entry taken at a commit; the writer owns it from then on, so the main thread never waits.</summary>
internal sealed class StoreSnapshot(long version, KeyValuePair<string, StoreValue>[] entries)
{
    /// <summary>Rises with every commit that changed something, so that a flush knows what it waits for.</summary>
    public long Version { get; } = version;

    public IReadOnlyList<KeyValuePair<string, StoreValue>> Entries { get; } = entries;
}
