using System.Text.Json;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Storage;

public class KeyValueStorePersistenceTests
{
    private static readonly int[] s_ints = [0, 1, -1, int.MinValue, int.MaxValue];

    private static readonly float[] s_floats =
    [
        0.8f, 0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 1e-30f, 16777217f, 123456.79f,
    ];

    private static readonly string[] s_strings =
    [
        "", "plain", "quote \" backslash \\ slash /", "line\nbreak\ttab", "héllo wörld", "日本語", "emoji 😀",
        "{\"json\": [1, 2]}", "nul \0 inside", "<script>&amp;</script>",
    ];

    // Guards against values that change on the way through the file (float rounding, escaping, unicode) and against
    // Dispose not saving what was set since the last commit.
    [Fact]
    public void Reopened_store_reads_back_every_value_exactly()
    {
        using var folder = new TestFolder();
        using (var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log))
        {
            for (var i = 0; i < s_ints.Length; i++)
            {
                store.SetInt($"int.{i}", s_ints[i]);
            }

            for (var i = 0; i < s_floats.Length; i++)
            {
                store.SetFloat($"float.{i}", s_floats[i]);
            }

            for (var i = 0; i < s_strings.Length; i++)
            {
                store.SetString($"string.{i} ключ \"", s_strings[i]);
            }
        }

        var log = new CapturedLog();
        using var reopened = KeyValueStore.Open(folder.Folder, log.Log);

        Assert.Empty(log.Warnings);
        Assert.Equal(s_ints, s_ints.Select((_, i) => reopened.GetInt($"int.{i}", 99)));
        Assert.Equal(
            s_floats.Select(BitConverter.SingleToInt32Bits),
            s_floats.Select((_, i) => BitConverter.SingleToInt32Bits(reopened.GetFloat($"float.{i}", 99f))));
        Assert.Equal(s_strings, s_strings.Select((_, i) => reopened.GetString($"string.{i} ключ \"", "missing")));
    }

    // Guards against NaN or an infinity making the file unwritable or unreadable (JSON numbers cannot hold them).
    [Theory]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.PositiveInfinity, "Infinity")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    public void Non_finite_floats_are_saved_by_name_and_read_back(float value, string savedAs)
    {
        using var folder = new TestFolder();
        using (var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log))
        {
            store.SetFloat("GameName.Volume", value);
            store.SetFloat("GameName.Brightness", 0.5f);
        }

        var saved = ReadJson(folder);
        Assert.Equal(savedAs, saved.GetProperty("floats").GetProperty("GameName.Volume").GetString());

        var log = new CapturedLog();
        using var reopened = KeyValueStore.Open(folder.Folder, log.Log);
        Assert.Empty(log.Warnings);
        Assert.Equal(value, reopened.GetFloat("GameName.Volume"));
        Assert.Equal(0.5f, reopened.GetFloat("GameName.Brightness"));
    }

    // Guards against a file that people cannot read or that other tools would parse differently.
    [Fact]
    public void File_is_indented_json_with_one_section_per_type()
    {
        using var folder = new TestFolder();
        using (var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log))
        {
            store.SetInt("MS", 3);
            store.SetFloat("GameName.Volume", 0.8f);
            store.SetString("Key.Jump", "Space");
        }

        var text = File.ReadAllText(folder.File("store.json"));
        var saved = ReadJson(folder);

        Assert.Contains("\n  \"ints\": {\n    \"MS\": 3\n  },", text, StringComparison.Ordinal);
        Assert.Equal(3, saved.GetProperty("ints").GetProperty("MS").GetInt32());
        Assert.Equal("0.8", saved.GetProperty("floats").GetProperty("GameName.Volume").GetRawText());
        Assert.Equal("Space", saved.GetProperty("strings").GetProperty("Key.Jump").GetString());
    }

    // Guards against every set writing the file, or a burst of commits leaving an older value on disk.
    [Fact]
    public void Changes_are_saved_only_at_commit_and_the_last_commit_wins()
    {
        using var folder = new TestFolder();
        using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log);

        for (var i = 1; i <= 1000; i++)
        {
            store.SetInt("Counter", i);
        }

        Assert.False(File.Exists(folder.File("store.json")));
        store.Commit();
        Assert.True(store.Flush());
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(1000, ReadJson(folder).GetProperty("ints").GetProperty("Counter").GetInt32());

        // That commits coalesce while a save is running is checked with a held save in KeyValueStoreFullDiskTests.
        for (var i = 1001; i <= 1200; i++)
        {
            store.SetInt("Counter", i);
            store.Commit();
        }

        Assert.True(store.Flush());
        Assert.Equal(1200, ReadJson(folder).GetProperty("ints").GetProperty("Counter").GetInt32());
    }

    // Guards against rewriting the file every frame, or counting a set of the same value as a change.
    [Theory]
    [InlineData("nothing")]
    [InlineData("same int")]
    [InlineData("same float")]
    [InlineData("same string")]
    [InlineData("delete absent key")]
    public void Commit_without_a_change_leaves_the_file_untouched(string action)
    {
        using var folder = new TestFolder();
        using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log);
        store.SetInt("MS", 3);
        store.SetFloat("GameName.Volume", float.NaN);
        store.SetString("Name", "Ana");
        store.Commit();
        Assert.True(store.Flush());
        var bytes = File.ReadAllBytes(folder.File("store.json"));
        var writeTime = File.GetLastWriteTimeUtc(folder.File("store.json"));

        switch (action)
        {
            case "same int":
                store.SetInt("MS", 3);
                break;
            case "same float":
                store.SetFloat("GameName.Volume", float.NaN);
                break;
            case "same string":
                store.SetString("Name", "Ana");
                break;
            case "delete absent key":
                store.DeleteKey("never set");
                break;
        }

        for (var frame = 0; frame < 100; frame++)
        {
            store.Commit();
        }

        Assert.True(store.Flush());
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(bytes, File.ReadAllBytes(folder.File("store.json")));
        Assert.Equal(writeTime, File.GetLastWriteTimeUtc(folder.File("store.json")));
    }

    // A frame that changes progress must not allocate either: each commit reuses a snapshot the writer handed back.
    [Fact]
    public void Commit_after_a_change_allocates_nothing_once_warm()
    {
        using var folder = new TestFolder();
        var files = new RefusingFiles();
        using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log, files);
        for (var i = 0; i < 40; i++)
        {
            store.SetInt($"Key{i}", i);
        }

        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                store.SetInt("C", frame);
                store.Commit();
                if (frame % 50 == 0)
                {
                    // Let the writer catch up now and then, as real frames (16 ms apart) do.
                    Assert.True(store.Flush());
                }
            }
        }

        // Warm: a commit meets a save in flight (held until it has), and from then on two snapshots take turns.
        files.HoldNextWrite();
        store.SetInt("C", -1);
        store.Commit();
        Assert.True(files.WaitForHeldWrite());
        store.SetInt("C", -2);
        store.Commit();
        files.Release();
        Frames(200);

        Assert.Equal(2, store.SnapshotsMade);
        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Frames(500)));
        Assert.Equal(2, store.SnapshotsMade);
        Assert.True(store.Flush());
        Assert.Contains("\"C\": 499", File.ReadAllText(folder.File("store.json")), StringComparison.Ordinal);
    }

    // Guards against the frame loop allocating for the store when nothing changed.
    [Fact]
    public void Commit_without_a_change_allocates_nothing()
    {
        using var folder = new TestFolder();
        using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log);
        using var memory = KeyValueStore.InMemory();
        store.SetInt("MS", 3);
        store.Commit();
        Assert.True(store.Flush());
        memory.Commit();

        Assert.Equal(0, AllocationMeter.SteadyBytes(() =>
        {
            for (var frame = 0; frame < 500; frame++)
            {
                store.Commit();
                memory.Commit();
            }
        }));
    }

    // Guards against a session without changes rewriting the file, and against a save that does not keep the file
    // it replaces as the last good copy.
    [Fact]
    public void Sessions_without_changes_keep_the_file_and_each_save_keeps_the_previous_file_as_backup()
    {
        using var folder = new TestFolder();
        using (var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log))
        {
            store.SetInt("MS", 1);
        }

        var first = File.ReadAllBytes(folder.File("store.json"));
        for (var session = 0; session < 2; session++)
        {
            using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log);
            Assert.Equal(1, store.GetInt("MS"));
        }

        Assert.Equal(first, File.ReadAllBytes(folder.File("store.json")));
        Assert.False(File.Exists(folder.File("store.json.bak")));

        using (var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log))
        {
            store.SetInt("MS", 2);
        }

        Assert.Equal(first, File.ReadAllBytes(folder.File("store.json.bak")));
        Assert.Equal(2, ReadJson(folder).GetProperty("ints").GetProperty("MS").GetInt32());
        Assert.Empty(folder.FilesStartingWith("store.json.tmp"));
    }

    // Guards against a failed save losing the data, logging every frame, or never being tried again.
    [Fact]
    public void Failed_save_logs_one_error_keeps_the_data_and_is_retried_at_the_next_commit()
    {
        using var folder = new TestFolder();
        var log = new CapturedLog();
        using var store = KeyValueStore.Open(folder.Folder, log.Log);

        // A folder where the temp file goes fails the save even for root, like a full or read-only disk would.
        Directory.CreateDirectory(folder.File("store.json.tmp"));
        store.SetInt("MS", 5);
        for (var frame = 0; frame < 3; frame++)
        {
            store.Commit();
            Assert.False(store.Flush());
        }

        Assert.Single(log.Errors);
        Assert.Equal(5, store.GetInt("MS"));
        Assert.False(File.Exists(folder.File("store.json")));

        Directory.Delete(folder.File("store.json.tmp"));
        store.Commit();
        Assert.True(store.Flush());
        Assert.Single(log.Errors);
        Assert.Equal(5, ReadJson(folder).GetProperty("ints").GetProperty("MS").GetInt32());
    }

    private static JsonElement ReadJson(TestFolder folder)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(folder.File("store.json")));
        return document.RootElement.Clone();
    }
}
