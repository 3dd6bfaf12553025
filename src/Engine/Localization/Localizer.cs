using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Localization;

/// <summary>
/// Every text the player sees, in the chosen language. The tables ship in the game's "lang" folder, one file per
/// language; English is the fallback for an entry another table lacks (one warning per key) and for a table that
/// can't be used (reported once). A change of language re-writes every localised label of the loaded scenes at once.
/// </summary>
public sealed class Localizer
{
    /// <summary>The store key the chosen language is saved under (its <see cref="Language.Name"/>).</summary>
    public const string SettingKey = "Language";

    private readonly GameHost _host;
    private readonly string _folder;
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly Dictionary<Language, StringTable> _tables = [];
    private readonly LanguagePrefetch? _prefetch;
    private StringTable? _english;
    private StringTable? _current;

    public Localizer(GameHost host, string? folder = null)
    {
        _host = host;
        _folder = folder ?? DefaultFolder(host.Options);
        _prefetch = host.LanguagePrefetch is { } prefetch && prefetch.Folder == _folder ? prefetch : null;
    }

    /// <summary>Where a host's tables are: <see cref="HostOptions.LanguageFolder"/>, else the "lang" folder beside the game.</summary>
    public static string DefaultFolder(HostOptions options) => options.LanguageFolder ?? Path.Combine(AppContext.BaseDirectory, "lang");

    public static Localizer Of(GameHost host) => host.Service<Localizer>();

    /// <summary>The language texts are shown in: the saved choice until <see cref="Use"/> changes it.</summary>
    public Language Language => Current.Language;

    /// <summary>Bumped by every change of language.</summary>
    public int Version { get; private set; }

    public StringTable English => _english ??= LoadEnglish();

    private StringTable Current => _current ??= Load(Language.Named(_host.Store.GetString(SettingKey)));

    private Log Log => _host.Log;

    /// <summary>Shows texts in <paramref name="language"/> from now on and re-writes the loaded scenes' labels.</summary>
    public void Use(Language language)
    {
        if (_current is not null && _current.Language == language)
        {
            return;
        }

        _current = Load(language);
        Version++;
        foreach (var label in _host.Scenes.ActiveScene?.FindObjectsOfType<LocalizedText>(includeInactive: true) ?? [])
        {
            label.Refresh();
        }
    }

    public string Text(string key, params object?[] args) => Text(new Phrase(key, args));

    public string Text(in Phrase phrase) => TextIn(Current, phrase);

    /// <summary>The text in <paramref name="language"/> whatever the chosen one: a language's own name on its button.</summary>
    public string TextIn(Language language, in Phrase phrase) =>
        TextIn(language == Current.Language ? Current : Load(language), phrase);

    /// <summary>Whether the English table has <paramref name="key"/>: every key the game uses must.</summary>
    public bool Knows(string key) => English.Texts.ContainsKey(key);

    private string TextIn(StringTable table, in Phrase phrase)
    {
        if (phrase.IsEmpty)
        {
            return string.Empty;
        }

        if (!table.Texts.TryGetValue(phrase.Key, out var template))
        {
            if (!English.Texts.TryGetValue(phrase.Key, out template))
            {
                WarnOnce($"?{phrase.Key}", $"No text has the key \"{phrase.Key}\"; nothing is shown in its place.", LogLevel.Error);
                return string.Empty;
            }

            if (table != English)
            {
                WarnOnce($"{table.Language.Code}:{phrase.Key}", $"The {table.Language.Name} texts have no \"{phrase.Key}\"; its English text is shown.");
            }

            table = English;
        }

        return phrase.Args.Length == 0 ? template : Format(table, template, phrase);
    }

    private string Format(StringTable table, string template, in Phrase phrase)
    {
        var args = new object?[phrase.Args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            args[i] = phrase.Args[i] is Phrase inner ? TextIn(table, inner) : phrase.Args[i];
        }

        try
        {
            return string.Format(table.Numbers, template, args);
        }
        catch (FormatException)
        {
            WarnOnce($"!{table.Language.Code}:{phrase.Key}", $"The {table.Language.Name} text of \"{phrase.Key}\" has a broken placeholder; its English text is shown.");
            return table != English && English.Texts.TryGetValue(phrase.Key, out var english)
                ? TextIn(English, phrase)
                : template;
        }
    }

    private StringTable Load(Language language)
    {
        if (language == Language.English)
        {
            return English;
        }

        if (_tables.TryGetValue(language, out var known))
        {
            return known;
        }

        var (table, error) = Read(language);
        if (table is null)
        {
            Log.Error($"The {language.Name} texts can't be used: {error}. The game is shown in English.");
            table = English;
        }

        _tables[language] = table;
        return table;
    }

    private StringTable LoadEnglish()
    {
        var (table, error) = Read(Language.English);
        if (table is not null)
        {
            return table;
        }

        // The copy built into the game, so a damaged file beside it still leaves every text readable.
        using var stream = typeof(Localizer).Assembly.GetManifestResourceStream("lang.en.json");
        using var reader = new StreamReader(stream ?? Stream.Null);
        var (builtIn, _) = LanguageFile.Parse(reader.ReadToEnd(), Language.English, "en.json");
        Log.Error($"The English texts beside the game can't be used: {error}. The game's built-in copy is shown.");
        return builtIn ?? StringTable.Empty(Language.English);
    }

    private (StringTable? Table, string? Error) Read(Language language) =>
        _prefetch?.Take(language) ?? LanguageFile.Load(Path.Combine(_folder, $"{language.Code}.json"), language);

    private void WarnOnce(string id, string message, LogLevel level = LogLevel.Warning)
    {
        if (_warned.Add(id))
        {
            Log.Write(level, message);
        }
    }
}
