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
}
