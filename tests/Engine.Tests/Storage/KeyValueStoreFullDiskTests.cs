using System.Text.Json;
using FrontlineDelta.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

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

    // How long a test waits for the writer thread, as a bound only: nothing is timed.
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    // While the disk refuses, commits keep coming every frame; they must not each cost a write. Five seconds of
    // frames on the writer's clock leave room for the first try and the retries at 0.5 s, 1.5 s and 3.5 s only.
    [Fact]
    public void Commits_while_the_disk_refuses_do_not_each_try_a_write()
    {
        using var folder = new TestFolder();
        var files = new RefusingFiles { Refusing = true };
        var clock = new FakeTimeProvider();
        using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log, files, clock);
        store.SetInt("Counter", 0);
        store.Commit();
        Assert.True(SpinWait.SpinUntil(() => store.IsWaitingToRetry, s_patience));

        for (var i = 1; i <= 300; i++)
        {
            store.SetInt("Counter", i);
            store.Commit();
            clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
        }

        Assert.InRange(files.Attempts, 1, 4);
        Assert.NotNull(store.SaveProblem);
    }

    // The retries keep to the back-off on the writer's clock: none before its delay is over, one as soon as it is.
    [Fact]
    public void A_refused_save_is_tried_again_when_each_delay_is_over()
    {
        using var folder = new TestFolder();
        var files = new RefusingFiles { Refusing = true };
        var clock = new FakeTimeProvider();
        using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log, files, clock);
        store.SetInt("Counter", 1);
        store.Commit();
        Assert.True(SpinWait.SpinUntil(() => store.IsWaitingToRetry, s_patience));

        for (var failures = 1; failures <= 4; failures++)
        {
            clock.Advance(StoreWriter.RetryDelay(failures) - TimeSpan.FromMilliseconds(1));
            Assert.Equal(failures, files.Attempts);
            clock.Advance(TimeSpan.FromMilliseconds(1));
            Assert.True(SpinWait.SpinUntil(() => files.Attempts == failures + 1 && store.IsWaitingToRetry, s_patience), $"no retry {failures} after its delay");
        }
    }

    // What was set while the disk was full must reach the file once it has room, without another change to push it.
    [Fact]
    public void Progress_kept_in_memory_is_saved_when_the_disk_has_room_again()
    {
        using var folder = new TestFolder();
        var files = new RefusingFiles { Refusing = true };
        var log = new CapturedLog();
        var clock = new FakeTimeProvider();
        using var store = KeyValueStore.Open(folder.Folder, log.Log, files, clock);
        store.SetInt("Counter", 7);
        store.Commit();
        Assert.True(SpinWait.SpinUntil(() => store.IsWaitingToRetry, s_patience));
        Assert.Contains("No space left on device", store.SaveProblem, StringComparison.Ordinal);

        files.Refusing = false;
        clock.Advance(StoreWriter.FirstRetryDelay);

        Assert.True(SpinWait.SpinUntil(() => store.SaveProblem is null, s_patience), "the writer never tried again");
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
