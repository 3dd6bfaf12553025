namespace FrontlineDelta.Engine.Localization;

/// <summary>
/// The shipped tables read on pool threads while the window opens, so the first screen's texts do not wait for the
/// files. Each table is taken from here at most once; a host without one reads its files when first asked.
/// </summary>
public sealed class LanguagePrefetch
{
    private readonly Dictionary<Language, Task<(StringTable? Table, string? Error)>> _reads;

    private LanguagePrefetch(string folder)
    {
        Folder = folder;
        _reads = Language.All.ToDictionary(l => l, l => Task.Run(() => LanguageFile.Load(Path.Combine(folder, $"{l.Code}.json"), l)));
    }

    public string Folder { get; }

    public static LanguagePrefetch Start(string folder) => new(folder);

    /// <summary>The read of <paramref name="language"/>'s file, waited for; null when it was not prefetched or was taken.</summary>
    public (StringTable? Table, string? Error)? Take(Language language)
    {
        lock (_reads)
        {
            if (!_reads.Remove(language, out var read))
            {
                return null;
            }

            return read.GetAwaiter().GetResult();
        }
    }
}
