/*
 * Opens a store on files that were damaged on purpose and checks what it loads, what it warns
 * about and which copies it keeps. Write and Content turn a SavedFile case into real bytes on
 * disk, and the two Assert helpers compare the outcome with that same case. Both tests then open
 * the folder a second time, to show that the first open left files that load without a warning.
 */
using System.Text;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Tests.Storage;

public class KeyValueStoreDamageTests
{
    /// <summary>
    /// AssertHoldsBackupOrNothing repeats these three values and their count, so change both
    /// together.
    /// </summary>
    private const string GoodJson = """
        {
          "ints": { "MS": 7 },
          "floats": { "GameName.Volume": 0.25 },
          "strings": { "Name": "from backup" }
        }
        """;

    // Guards against a damaged file stopping the game, being deleted or overwritten, a good backup being ignored,
    // the warning being repeated or missing, and a damaged backup being trusted.
    [Theory]
    [InlineData(SavedFile.Truncated, SavedFile.Good, "damaged (the file is not valid JSON)")]
    [InlineData(SavedFile.Garbage, SavedFile.Good, "damaged (the file is not valid JSON)")]
    [InlineData(SavedFile.Empty, SavedFile.Good, "damaged (the file is empty)")]
    [InlineData(SavedFile.ArrayAtTop, SavedFile.Good, "damaged (the file is not a JSON object)")]
    [InlineData(SavedFile.SectionNotAnObject, SavedFile.Missing, "damaged (\"ints\" is not an object)")]
    [InlineData(SavedFile.Truncated, SavedFile.Garbage, "the last good copy was damaged too")]
    [InlineData(SavedFile.Missing, SavedFile.Good, "Saved data was missing")]
    [InlineData(SavedFile.Missing, SavedFile.Empty, "Saved data was missing; the last good copy was damaged (the file is empty)")]
    public void Damaged_file_is_kept_aside_and_the_backup_or_empty_data_is_loaded(
        SavedFile data, SavedFile backup, string expectedWarning)
    {
        using var folder = new TestFolder();
        Write(folder, "store.json", data);
        Write(folder, "store.json.bak", backup);
        var log = new CapturedLog();

        using (var store = KeyValueStore.Open(folder.Folder, log.Log))
        {
            // One warning must cover both files, even when data and backup are both bad.
            var warning = Assert.Single(log.Warnings);
            Assert.Contains(expectedWarning, warning, StringComparison.Ordinal);
            Assert.EndsWith(
                backup == SavedFile.Good ? "loaded the last good copy." : "started with empty saved data.",
                warning,
                StringComparison.Ordinal);
            Assert.Empty(log.Errors);
            AssertHoldsBackupOrNothing(store, backup == SavedFile.Good);
        }

        // A file is expected aside only if it was present and bad, so this holds for data and
        // backup independently.
        AssertKeptAside(folder, "store.json.damaged-", data);
        AssertKeptAside(folder, "store.json.bak.damaged-", backup);

        var nextLog = new CapturedLog();
        using var reopened = KeyValueStore.Open(folder.Folder, nextLog.Log);
        Assert.Empty(nextLog.Warnings);
        AssertHoldsBackupOrNothing(reopened, backup == SavedFile.Good);
    }

    // Guards against one wrong-typed entry discarding a whole good file, the left-out entries being lost for good,
    // and the same warning (and another copy) at every start.
    [Fact]
    public void Entries_of_the_wrong_type_are_left_out_and_the_rest_is_loaded()
    {
        using var folder = new TestFolder();
        const string Json = """
            {
              "version": 2,
              "ints": { "MS": 3, "Word": "three", "Fraction": 1.5, "Huge": 1e20, "Name": 1 },
              "floats": { "GameName.Volume": 0.8, "Loud": "very", "Quiet": "NaN", "Whole": 2, "TooBig": 1e39 },
              "strings": { "Name": "Ana", "Number": 5, "Nothing": null, "Broken": "\uD800" },
              // people editing the file leave comments and trailing commas
            }
            """;
        File.WriteAllText(folder.File("store.json"), Json);
        var log = new CapturedLog();

        // Listed by name, not in the order of the file.
        string[] expected =
            ["GameName.Volume (Float) = 0.8", "MS (Int) = 3", "Name (Int) = 1", "Quiet (Float) = NaN", "Whole (Float) = 2"];

        using (var store = KeyValueStore.Open(folder.Folder, log.Log))
        {
            Assert.Equal(expected, store.Entries.Select(e => e.ToString()));
            var warning = Assert.Single(log.Warnings);
            // Only the first five names are spelled out; the remaining four, all from strings, are
            // just counted.
            Assert.StartsWith(
                "Saved data had 9 unreadable entries (ints.Word, ints.Fraction, ints.Huge, floats.Loud, floats.TooBig and 4 more);",
                warning,
                StringComparison.Ordinal);
            Assert.Contains("loaded the rest and kept a copy of the file as store.json.damaged-", warning, StringComparison.Ordinal);
        }

        var copy = Assert.Single(folder.FilesStartingWith("store.json.damaged-"));
        Assert.Equal(Json, File.ReadAllText(folder.File(copy)));

        var nextLog = new CapturedLog();
        using var reopened = KeyValueStore.Open(folder.Folder, nextLog.Log);
        Assert.Empty(nextLog.Warnings);
        Assert.Equal(expected, reopened.Entries.Select(e => e.ToString()));
        // Still one copy after the second open, so the cleaned data was saved and not judged
        // damaged again.
        Assert.Single(folder.FilesStartingWith("store.json.damaged-"));
    }

    private static void AssertHoldsBackupOrNothing(KeyValueStore store, bool holdsBackup)
    {
        if (holdsBackup)
        {
            Assert.Equal(7, store.GetInt("MS"));
            Assert.Equal(0.25f, store.GetFloat("GameName.Volume"));
            Assert.Equal("from backup", store.GetString("Name"));
            // The count catches extra keys, which the three lookups above would miss.
            Assert.Equal(3, store.Keys.Count);
        }
        else
        {
            Assert.Empty(store.Keys);
        }
    }

    private static void AssertKeptAside(TestFolder folder, string prefix, SavedFile original)
    {
        var kept = folder.FilesStartingWith(prefix);
        if (original is SavedFile.Missing or SavedFile.Good)
        {
            Assert.Empty(kept);
        }
        else
        {
            // Compared as bytes, so a copy that was decoded and written again as text would not
            // pass unnoticed.
            Assert.Equal(Content(original), File.ReadAllBytes(folder.File(Assert.Single(kept))));
        }
    }

    private static void Write(TestFolder folder, string name, SavedFile content)
    {
        // Missing means no file at all, unlike Empty, which writes a file of zero bytes.
        if (content != SavedFile.Missing)
        {
            File.WriteAllBytes(folder.File(name), Content(content));
        }
    }

    /// <summary>
    /// Missing has no bytes and would throw, so callers must sort it out first. Truncated keeps the
    /// first half of the good text, which loses the closing braces.
    /// </summary>
    private static byte[] Content(SavedFile content) => content switch
    {
        SavedFile.Good => Encoding.UTF8.GetBytes(GoodJson),
        SavedFile.Truncated => Encoding.UTF8.GetBytes(GoodJson[..(GoodJson.Length / 2)]),
        SavedFile.Garbage => [0xFF, 0xFE, 0x00, 0x7B, 0x9C, 0x22, 0xC3, 0x28, 0x01, 0x80],
        SavedFile.Empty => [],
        SavedFile.ArrayAtTop => "[1, 2, 3]"u8.ToArray(),
        SavedFile.SectionNotAnObject => """{ "ints": [3], "floats": {}, "strings": {} }"""u8.ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(content), content, null),
    };
}
