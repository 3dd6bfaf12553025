using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// Loads the saved data when a store opens. A damaged file never stops the game and is never deleted: it is moved
/// aside, the last good copy is tried, else the store starts empty, and the whole story is told in one warning.
/// </summary>
internal static class StoreLoader
{
    private const int ListedEntries = 5;

    /// <summary>
    /// The loaded entries, and whether the data file differs from them (it was missing, damaged or had unreadable
    /// entries), so that the first commit writes it again and the next start finds nothing to warn about.
    /// </summary>
    /// <param name="readOnly">Only read: damaged files stay where they are and no copies are made (a dump changes nothing).</param>
    public static (Dictionary<string, StoreValue> Values, bool Rewrite) Load(StorePaths paths, Log log, bool readOnly = false)
    {
        var moveAside = readOnly ? static _ => "left it in place" : (Func<string, string>)MoveAside;
        var keepCopy = readOnly ? static _ => "left the file as it is" : (Func<string, string>)KeepCopy;
        if (!readOnly)
        {
            ClearTheWay(paths, log);
        }

        var data = ReadFile(paths.Data);
        if (data is { IsDamaged: false })
        {
            if (!data.HasProblems)
            {
                return (data.Values, false);
            }

            log.Warning($"Saved data had {Describe(data)}; loaded the rest and {keepCopy(paths.Data)}.");
            return (data.Values, true);
        }

        var backup = ReadFile(paths.Backup);
        if (data is null && backup is null)
        {
            // First start: nothing saved yet.
            return (Empty(), false);
        }

        var story = new List<string>
        {
            data is null ? "Saved data was missing" : $"Saved data was damaged ({data.Damage}); {moveAside(paths.Data)}",
        };

        if (backup is { IsDamaged: false })
        {
            if (!backup.HasProblems)
            {
                story.Add("loaded the last good copy");
            }
            else
            {
                story.Add($"loaded the last good copy, which had {Describe(backup)}");
                story.Add(keepCopy(paths.Backup));
            }

            log.Warning(string.Join("; ", story) + ".");
            return (backup.Values, true);
        }

        if (backup is not null)
        {
            var too = data is null ? "" : " too";
            story.Add($"the last good copy was damaged{too} ({backup.Damage}); {moveAside(paths.Backup)}");
        }

        story.Add("started with empty saved data");
        log.Warning(string.Join("; ", story) + ".");
        return (Empty(), false);
    }

    /// <summary>
    /// The saved data is a few kilobytes; a file this large is not it (a link to /dev/zero, a runaway edit), and is
    /// never read whole into memory.
    /// </summary>
    internal const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// A save writes the temp file and keeps the replaced data file as the backup: a folder at either path (or
    /// anything else at the temp path, such as a pipe, which would block the writer) made every save fail for good.
    /// A plain temp file is what a save cut short left, and is removed.
    /// </summary>
    private static void ClearTheWay(StorePaths paths, Log log)
    {
        foreach (var path in (ReadOnlySpan<string>)[paths.Temp, paths.Backup])
        {
            if (Directory.Exists(path))
            {
                log.Warning($"A folder stood where the game saves ({Path.GetFileName(path)}); {MoveAside(path)}.");
            }
        }

        try
        {
            if (File.Exists(paths.Temp) || new FileInfo(paths.Temp).LinkTarget is not null)
            {
                File.Delete(paths.Temp);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The first save says it if the folder really refuses.
        }
    }

    /// <summary>The file's content, null when there is no such file.</summary>
    private static StoreReadResult? ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.Read(path, MaxFileBytes);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (InvalidDataException ex)
        {
            return StoreReadResult.Damaged(ex.Message);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return StoreReadResult.Damaged($"the file could not be read: {ex.Message}");
        }

        // A pipe or a device reads as empty too: it reports no size, and is never opened.
        return StoreJsonReader.Read(bytes);
    }

    private static string MoveAside(string path)
    {
        try
        {
            var aside = AsideName(path);
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            return $"kept it aside as {Path.GetFileName(aside)}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({ex.Message})";
        }
    }

    // The file stays in place because most of it was read; the copy keeps what the next save will leave out.
    private static string KeepCopy(string path)
    {
        try
        {
            var aside = AsideName(path);
            File.Copy(path, aside);
            return $"kept a copy of the file as {Path.GetFileName(aside)}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"could not keep a copy of the file ({ex.Message})";
        }
    }

    private static string AsideName(string path)
    {
        var stem = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        var aside = stem;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{stem}-{n}";
        }

        return aside;
    }

    private static string Describe(StoreReadResult read)
    {
        var parts = new List<string>();
        if (read.RepeatedSections.Count > 0)
        {
            parts.Add($"the section {string.Join(" and ", read.RepeatedSections)} (the first value of each key kept)");
        }

        if (read.SkippedEntries.Count > 0)
        {
            parts.Add(Describe(read.SkippedEntries));
        }

        return string.Join(" and ", parts);
    }

    private static string Describe(IReadOnlyList<string> skipped)
    {
        var listed = string.Join(", ", skipped.Take(ListedEntries));
        var more = skipped.Count > ListedEntries ? $" and {skipped.Count - ListedEntries} more" : "";
        var entries = skipped.Count == 1 ? "entry" : "entries";
        return $"{skipped.Count} unreadable {entries} ({listed}{more})";
    }

    private static Dictionary<string, StoreValue> Empty() => new(StringComparer.Ordinal);
}
