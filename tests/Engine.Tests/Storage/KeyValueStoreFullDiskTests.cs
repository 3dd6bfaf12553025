using System.Text.Json;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Tests.Storage;

public class KeyValueStoreFullDiskTests
{
    private static int SavedCounter(TestFolder folder) =>
        JsonDocument.Parse(File.ReadAllBytes(folder.File("store.json"))).RootElement.GetProperty("ints").GetProperty("Counter").GetInt32();

    // A full disk used to be retried at every commit, a write and an fsync per frame; the retries must back off.
    [Theory]
    [InlineData(1, 0.5)]
    [InlineData(2, 1.0)]
    [InlineData(3, 2.0)]
    [InlineData(7, 30.0)]
    [InlineData(1000, 30.0)]
    public void Retry_delay_doubles_up_to_half_a_minute(int failures, double seconds) =>
        Assert.Equal(seconds, StoreWriter.RetryDelay(failures).TotalSeconds, 6);

    // While the disk refuses, commits keep coming every frame; they must not each cost a write.
    [Fact]
    public void Commits_while_the_disk_refuses_do_not_each_try_a_write()
    {
        using var folder = new TestFolder();
        var files = new RefusingFiles { Refusing = true };
        using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log, files);

        for (var i = 1; i <= 300; i++)
        {
            store.SetInt("Counter", i);
            store.Commit();
            Thread.Sleep(1);
        }

        // Back-off of 0.5 s, 1 s, 2 s, ...: ten tries would take over four minutes of a stalled machine.
        Assert.InRange(files.Attempts, 1, 10);
        Assert.NotNull(store.SaveProblem);
    }

    // What was set while the disk was full must reach the file once it has room, without another change to push it.
    [Fact]
    public void Progress_kept_in_memory_is_saved_when_the_disk_has_room_again()
    {
        using var folder = new TestFolder();
        var files = new RefusingFiles { Refusing = true };
        var log = new CapturedLog();
        using var store = KeyValueStore.Open(folder.Folder, log.Log, files);
        store.SetInt("Counter", 7);
        store.Commit();
        Assert.True(SpinWait.SpinUntil(() => store.SaveProblem is not null, TimeSpan.FromSeconds(10)));
        Assert.Contains("No space left on device", store.SaveProblem, StringComparison.Ordinal);

        files.Refusing = false;

        Assert.True(SpinWait.SpinUntil(() => store.SaveProblem is null, TimeSpan.FromSeconds(20)), "the writer never tried again");
        Assert.True(store.Flush());
        Assert.Equal(7, SavedCounter(folder));
        Assert.Single(log.Errors);
    }

    // The game used to exit 0 after its final save failed; closing must say so, and the old file must stay intact.
    [Fact]
    public void Closing_on_a_refusing_disk_reports_failure_and_leaves_the_old_file_intact()
    {
        using var folder = new TestFolder();
        using (var first = KeyValueStore.Open(folder.Folder, new CapturedLog().Log))
        {
            first.SetInt("Counter", 1);
        }

        var files = new RefusingFiles { Refusing = true };
        var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log, files);
        store.SetInt("Counter", 2);

        Assert.False(store.Close());
        Assert.Equal(1, SavedCounter(folder));
        Assert.False(File.Exists(folder.File("store.json.tmp")));
    }

    // A burst of commits during one slow save must coalesce into one more save, not one per commit.
    [Fact]
    public void Commits_during_a_save_in_progress_coalesce_into_one_save()
    {
        using var folder = new TestFolder();
        var files = new RefusingFiles();
        using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log, files);
        files.HoldNextWrite();
        store.SetInt("Counter", 0);
        store.Commit();
        Assert.True(files.WaitForHeldWrite());

        for (var i = 1; i <= 200; i++)
        {
            store.SetInt("Counter", i);
            store.Commit();
        }

        files.Release();

        Assert.True(store.Flush());
        Assert.Equal(2, store.SaveCount);
        Assert.Equal(200, SavedCounter(folder));
    }
}
