using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Tests.Storage;

/// <summary>
/// What people (or their tools) leave where the store keeps its files: each start ends within seconds, keeps every
/// key a well-formed part of the files held, says why in one warning, and the saves after it work.
/// </summary>
public class HostileStoreFileTests
{
    private const string GoodBackup = """{ "ints": { "TMS": 3, "C": 1000 }, "strings": { "Key.Jump": "Space" } }""";

    public enum Hostile
    {
        SectionTwice,
        PipeAsData,
        ZeroDeviceAsData,
        RandomDeviceAsData,
        HugeData,
        FolderAsData,
        FolderAsTemp,
        FolderAsBackup,
        PipeAsTemp,
    }

    // A repeated section kept only its last copy and lost the first one's keys at the next save; a pipe hung the
    // start, a device grew to gigabytes, and a folder at the temp or backup path failed every save for good.
    [Theory]
    [InlineData(Hostile.SectionTwice, "the section \"ints\" 2 times (the first value of each key kept)", "store.json.damaged-")]
    [InlineData(Hostile.PipeAsData, "damaged (the file is empty)", "store.json.damaged-")]
    [InlineData(Hostile.ZeroDeviceAsData, "damaged (the file is empty)", "store.json.damaged-")]
    [InlineData(Hostile.RandomDeviceAsData, "damaged (the file is empty)", "store.json.damaged-")]
    [InlineData(Hostile.HugeData, "damaged (it is larger than 16 MiB)", "store.json.damaged-")]
    [InlineData(Hostile.FolderAsData, "is a folder, not a file", "store.json.damaged-")]
    [InlineData(Hostile.FolderAsTemp, "A folder stood where the game saves (store.json.tmp)", "store.json.tmp.damaged-")]
    [InlineData(Hostile.FolderAsBackup, "A folder stood where the game saves (store.json.bak)", "store.json.bak.damaged-")]
    [InlineData(Hostile.PipeAsTemp, null, null)]
    public async Task A_hostile_file_costs_no_saved_key_and_no_later_save(Hostile hostile, string? warning, string? keptAside)
    {
        using var folder = new TestFolder();
        Prepare(folder, hostile);
        var log = new CapturedLog();

        // A start that hangs fails here instead of hanging the run.
        var store = await Task.Run(() => KeyValueStore.Open(folder.Folder, log.Log)).WaitAsync(TimeSpan.FromSeconds(30));
        try
        {
            Assert.Equal(3, store.GetInt("TMS"));
            Assert.Equal(1000, store.GetInt("C"));
            Assert.Equal("Space", store.GetString("Key.Jump"));
            if (hostile == Hostile.SectionTwice)
            {
                Assert.Equal(2, store.GetInt("LAN"));
            }

            if (warning is null)
            {
                Assert.Empty(log.Warnings);
            }
            else
            {
                Assert.Contains(warning, Assert.Single(log.Warnings), StringComparison.Ordinal);
            }

            if (keptAside is not null)
            {
                Assert.Single(Directory.GetFileSystemEntries(folder.Folder, keptAside + "*"));
            }

            // Two saves: the second one puts the first one's file in the backup, where a folder used to block it.
            for (var save = 1; save <= 2; save++)
            {
                store.SetInt("MS", save);
                store.Commit();
                Assert.True(store.Flush(), store.SaveProblem);
            }
        }
        finally
        {
            store.Dispose();
        }

        using var reopened = KeyValueStore.Open(folder.Folder, new CapturedLog().Log);
        Assert.Equal([("C", "1000"), ("Key.Jump", "Space"), ("MS", "2"), ("TMS", "3")], reopened.Entries.Where(e => e.Key != "LAN").Select(e => (e.Key, e.ValueText)));
        var backup = File.ReadAllText(folder.File("store.json.bak"));
        Assert.Contains("\"TMS\": 3", backup, StringComparison.Ordinal);
    }

    // "store dump" reads without changing anything: a pipe or a device must not hang it either.
    [Theory]
    [InlineData(Hostile.PipeAsData)]
    [InlineData(Hostile.ZeroDeviceAsData)]
    [InlineData(Hostile.HugeData)]
    public async Task A_read_only_look_at_a_hostile_file_ends_and_leaves_it_in_place(Hostile hostile)
    {
        using var folder = new TestFolder();
        Prepare(folder, hostile);

        using var read = await Task.Run(() => KeyValueStore.ReadOnly(folder.Folder, new CapturedLog().Log)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(3, read.GetInt("TMS"));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Folder, "*.damaged-*"));
    }

    private static void Prepare(TestFolder folder, Hostile hostile)
    {
        var data = folder.File("store.json");
        File.WriteAllText(folder.File("store.json.bak"), GoodBackup);
        switch (hostile)
        {
            case Hostile.SectionTwice:
                File.Delete(folder.File("store.json.bak"));
                File.WriteAllText(data, """{ "ints": { "TMS": 3, "C": 1000 }, "strings": { "Key.Jump": "Space" }, "ints": { "C": 1, "LAN": 2 } }""");
                break;
            case Hostile.PipeAsData:
                SpecialFiles.MakeFifo(data);
                break;
            case Hostile.ZeroDeviceAsData:
                File.CreateSymbolicLink(data, "/dev/zero");
                break;
            case Hostile.RandomDeviceAsData:
                File.CreateSymbolicLink(data, "/dev/urandom");
                break;
            case Hostile.HugeData:
                SpecialFiles.MakeHuge(data, 4L * 1024 * 1024 * 1024);
                break;
            case Hostile.FolderAsData:
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "inside.txt"), "a person's file");
                break;
            case Hostile.FolderAsTemp:
            case Hostile.FolderAsBackup:
            case Hostile.PipeAsTemp:
                File.Move(folder.File("store.json.bak"), data);
                var path = folder.File(hostile == Hostile.FolderAsBackup ? "store.json.bak" : "store.json.tmp");
                if (hostile == Hostile.PipeAsTemp)
                {
                    SpecialFiles.MakeFifo(path);
                }
                else
                {
                    Directory.CreateDirectory(path);
                    File.WriteAllText(Path.Combine(path, "inside.txt"), "a person's file");
                }

                break;
        }
    }
}
