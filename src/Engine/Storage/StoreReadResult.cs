namespace FrontlineDelta.Engine.Storage;

/// <summary>What reading one saved file gave: its entries and the ones it had to leave out, or why the file is damaged.</summary>
internal sealed class StoreReadResult
{
    private StoreReadResult(Dictionary<string, StoreValue> values, IReadOnlyList<string> skippedEntries, string? damage)
    {
        Values = values;
        SkippedEntries = skippedEntries;
        Damage = damage;
    }

    public Dictionary<string, StoreValue> Values { get; }

    /// <summary>"section.key" of each entry that had the wrong type or could not be decoded.</summary>
    public IReadOnlyList<string> SkippedEntries { get; }

    /// <summary>Why nothing of the file could be used, or null when it was read.</summary>
    public string? Damage { get; }

    public bool IsDamaged => Damage is not null;

    public static StoreReadResult Read(Dictionary<string, StoreValue> values, IReadOnlyList<string> skippedEntries) =>
        new(values, skippedEntries, null);

    public static StoreReadResult Damaged(string damage) =>
        new(new Dictionary<string, StoreValue>(StringComparer.Ordinal), [], damage);
}
