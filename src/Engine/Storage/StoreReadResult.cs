namespace FrontlineDelta.Engine.Storage;

/// <summary>What reading one saved file gave: its entries and the ones it had to leave out, or why the file is damaged.</summary>
internal sealed class StoreReadResult
{
    private StoreReadResult(
        Dictionary<string, StoreValue> values, IReadOnlyList<string> skippedEntries, IReadOnlyList<string> repeatedSections, string? damage)
    {
        Values = values;
        SkippedEntries = skippedEntries;
        RepeatedSections = repeatedSections;
        Damage = damage;
    }

    public Dictionary<string, StoreValue> Values { get; }

    /// <summary>"section.key" of each entry that had the wrong type or could not be decoded.</summary>
    public IReadOnlyList<string> SkippedEntries { get; }

    /// <summary>Sections that the file gives more than once, as "\"ints\" 2 times": every copy was read.</summary>
    public IReadOnlyList<string> RepeatedSections { get; }

    /// <summary>Whether the file said anything that a save will leave out or put differently.</summary>
    public bool HasProblems => SkippedEntries.Count > 0 || RepeatedSections.Count > 0;

    /// <summary>Why nothing of the file could be used, or null when it was read.</summary>
    public string? Damage { get; }

    public bool IsDamaged => Damage is not null;

    public static StoreReadResult Read(
        Dictionary<string, StoreValue> values, IReadOnlyList<string> skippedEntries, IReadOnlyList<string>? repeatedSections = null) =>
        new(values, skippedEntries, repeatedSections ?? [], null);

    public static StoreReadResult Damaged(string damage) =>
        new(new Dictionary<string, StoreValue>(StringComparer.Ordinal), [], [], damage);
}
