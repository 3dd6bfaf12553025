/*
 * Holds a store open in the test process, deletes its lock file and starts the game three ways on
 * the same folder, checking that each run is refused and the owner can still save.
 */
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.App.Tests;

public class DeletedLockTests
{
    // With store.lock deleted, a second copy locked a new one and a tank session's save overwrote a won infantry level.
    [Fact]
    public void A_second_copy_refuses_after_the_lock_file_was_deleted_and_never_writes()
    {
        var folder = AppProcess.NewDataFolder();
        // Stays open until the test ends, so the folder has an owner during each run below.
        using var owner = KeyValueStore.Open(folder, Log.Silent());
        owner.SetInt("MS", 4);
        owner.Commit();
        Assert.True(owner.Flush());
        File.Delete(Path.Combine(folder, "store.lock"));
        // Taken after the flush, so the bytes hold MS = 4 and any write by a refused copy shows up
        // as a difference.
        var saved = File.ReadAllBytes(Path.Combine(folder, "store.json"));

        foreach (var args in new[] { new[] { "--headless", "--autoplay", "--frames", "30" }, ["store", "set", "MS", "9"], ["store", "reset"] })
        {
            var (code, _, error) = AppProcess.Run([.. args, "--data-dir", folder]);

            Assert.True(code == 3, $"{string.Join(' ', args)}: exit {code}\n{error}");
            Assert.Contains("another copy of the game", error, StringComparison.Ordinal);
        }

        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(folder, "store.json")));
        Assert.False(File.Exists(Path.Combine(folder, "store.lock")), "the refused copy made a lock file of its own");

        // The owner goes on saving as before.
        owner.SetInt("MS", 5);
        owner.Commit();
        Assert.True(owner.Flush());
        // Read back from disk through a second store, so the 5 can't come from the owner's memory.
        Assert.Equal(5, KeyValueStore.ReadOnly(folder, Log.Silent()).GetInt("MS"));
    }
}
