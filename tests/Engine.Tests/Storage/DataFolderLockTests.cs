using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Tests.Storage;

public class DataFolderLockTests
{
    // Guards against two stores writing one folder, an unclear refusal, a refused open disturbing the owner's data,
    // and the lock outliving Dispose.
    [Fact]
    public void Second_open_of_a_folder_is_refused_until_the_first_store_is_disposed()
    {
        using var folder = new TestFolder();
        var first = KeyValueStore.Open(folder.Folder, new CapturedLog().Log);
        first.SetInt("MS", 4);
        first.Commit();
        Assert.True(first.Flush());

        var secondLog = new CapturedLog();
        var refused = Assert.Throws<DataFolderInUseException>(() => KeyValueStore.Open(folder.Folder, secondLog.Log));

        Assert.Contains($"'{Path.GetFullPath(folder.Folder)}'", refused.Message, StringComparison.Ordinal);
        Assert.Contains("another copy of the game is using it", refused.Message, StringComparison.Ordinal);
        Assert.Equal(Path.GetFullPath(folder.Folder), refused.Folder);
        Assert.Empty(secondLog.Warnings);

        first.SetInt("MS", 5);
        first.Dispose();

        using var reopened = KeyValueStore.Open(folder.Folder, new CapturedLog().Log);
        Assert.Equal(5, reopened.GetInt("MS"));
    }

    // A data folder moved or deleted (rm -r) under a running game let a second copy lock a new folder at the same path,
    // and the first copy's saves, made by path, went on replacing the second one's progress.
    [Theory]
    [InlineData("moved")]
    [InlineData("deleted")]
    public void A_store_whose_folder_was_moved_or_deleted_never_writes_into_the_new_one(string what)
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // Windows keeps a folder with an open file where it is; macOS has no way here to tell
        }

        using var folder = new TestFolder();
        var data = Path.Combine(folder.Folder, "data");
        var firstLog = new CapturedLog();
        using var first = KeyValueStore.Open(data, firstLog.Log);
        first.SetInt("MS", 4);
        first.Commit();
        Assert.True(first.Flush());

        if (what == "moved")
        {
            Directory.Move(data, data + " moved");
        }
        else
        {
            Directory.Delete(data, recursive: true);
        }

        using var second = KeyValueStore.Open(data, new CapturedLog().Log);
        second.SetInt("TMS", 2);
        second.Commit();
        Assert.True(second.Flush());
        var saved = File.ReadAllBytes(Path.Combine(data, "store.json"));

        first.SetInt("MS", 5);
        first.Commit();

        Assert.False(first.Flush());
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(data, "store.json")));
        Assert.False(File.Exists(Path.Combine(data, "store.json.tmp")));
        Assert.StartsWith("the data folder was moved or deleted", first.SaveProblemInPlayerWords, StringComparison.Ordinal);
        Assert.Contains("moved or deleted", Assert.Single(firstLog.Errors), StringComparison.Ordinal);
    }

    // Guards against Open failing on a first start, when the data folder does not exist yet.
    [Fact]
    public void Open_creates_a_missing_data_folder()
    {
        using var folder = new TestFolder();
        var nested = Path.Combine(folder.Folder, "Frontline Delta", "profile");

        using (var store = KeyValueStore.Open(nested, new CapturedLog().Log))
        {
            store.SetString("Name", "Ana");
        }

        Assert.True(File.Exists(Path.Combine(nested, "store.json")));
    }

    // Guards against a folder in use being refused only after the window has opened (the load runs on a pool thread,
    // the lock must not), and against the background load losing the saved data.
    [Fact]
    public async Task BeginOpen_refuses_a_folder_in_use_before_returning_and_else_loads_the_saved_data()
    {
        using var folder = new TestFolder();
        using (var first = KeyValueStore.Open(folder.Folder, new CapturedLog().Log))
        {
            first.SetInt("MS", 7);
            await Assert.ThrowsAsync<DataFolderInUseException>(() => KeyValueStore.BeginOpen(folder.Folder, new CapturedLog().Log));
        }

        using var reopened = await KeyValueStore.BeginOpen(folder.Folder, new CapturedLog().Log);
        Assert.Equal(7, reopened.GetInt("MS"));
    }

    // A read-only disk or a refused permission used to be reported as "another copy of the game is using it".
    [Theory]
    [InlineData(11, "in use")]
    [InlineData(30, "read-only")]
    [InlineData(13, "other")]
    public void Only_a_held_lock_reads_as_in_use_and_a_read_only_disk_reads_as_read_only(int errno, string expected)
    {
        var failure = new IOException("refused", errno);
        var seen = DataFolderLock.IsSharingViolation(failure) ? "in use" : DataFolderLock.IsReadOnly(failure) ? "read-only" : "other";

        Assert.Equal(expected, seen);
        Assert.True(DataFolderLock.IsReadOnly(new UnauthorizedAccessException("denied")));
    }

    // A dump must work beside a running game and on a folder it cannot write, and change nothing there.
    [Fact]
    public void Reading_a_folder_takes_no_lock_and_leaves_a_damaged_file_where_it_is()
    {
        using var folder = new TestFolder();
        using (var owner = KeyValueStore.Open(folder.Folder, new CapturedLog().Log))
        {
            owner.SetInt("MS", 2);
            owner.Commit();
            Assert.True(owner.Flush());
            owner.SetInt("MS", 3);
            owner.Commit();
            Assert.True(owner.Flush());

            using var read = KeyValueStore.ReadOnly(folder.Folder, new CapturedLog().Log);
            Assert.Equal(3, read.GetInt("MS"));
        }

        File.WriteAllText(folder.File("store.json"), "{ damaged");
        var before = Directory.GetFiles(folder.Folder).Order(StringComparer.Ordinal).ToArray();
        var log = new CapturedLog();

        using (var read = KeyValueStore.ReadOnly(folder.Folder, log.Log))
        {
            // The last good copy is read; it is not copied back nor the damaged file moved.
            Assert.Equal(2, read.GetInt("MS"));
        }

        Assert.Equal(before, Directory.GetFiles(folder.Folder).Order(StringComparer.Ordinal).ToArray());
        Assert.Equal("{ damaged", File.ReadAllText(folder.File("store.json")));
        Assert.Contains("left it in place", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void Reading_a_missing_folder_creates_nothing()
    {
        using var folder = new TestFolder();
        var missing = Path.Combine(folder.Folder, "never made");

        using var read = KeyValueStore.ReadOnly(missing, new CapturedLog().Log);

        Assert.Empty(read.Keys);
        Assert.False(Directory.Exists(missing));
    }
}
