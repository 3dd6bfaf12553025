namespace FrontlineDelta.Engine.Localization;

/// <summary>A language the game ships: its name as saved under the "Language" key, and its table's file name.</summary>
public sealed record Language(string Name, string Code)
{
    public static Language English { get; } = new("English", "en");

    public static Language German { get; } = new("German", "de");

    public static Language Spanish { get; } = new("Spanish", "es");

    /// <summary>In the order the language dialog and the options offer them.</summary>
    public static IReadOnlyList<Language> All { get; } = [English, German, Spanish];

    /// <summary>The language saved as <paramref name="name"/>; English for an empty, unknown or damaged value.</summary>
    public static Language Named(string? name) =>
        All.FirstOrDefault(l => string.Equals(l.Name, name?.Trim(), StringComparison.OrdinalIgnoreCase)) ?? English;
}
