using System.Globalization;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Tests.Storage;

public class StoreCrashTests
{
    // Guards against a kill during a save leaving a torn, empty or mixed file, or losing a save that Flush confirmed.
    // Each round kills the probe after a different number of saves, so the kills land at different points of a write.
    [Fact]
    public void Killed_process_leaves_a_whole_file_holding_every_durable_save()
    {
        using var folder = new TestFolder();
        foreach (var killAfter in (int[])[1, 6, 25])
        {
            int lastDurable;
            using (var probe = CrashProbeProcess.Start(folder.Folder))
            {
                probe.WaitForDurable(killAfter);
                lastDurable = probe.KillAndCollect();
            }

            var log = new CapturedLog();
            using var store = KeyValueStore.Open(folder.Folder, log.Log);
            Assert.Empty(log.Warnings);
            Assert.Empty(log.Errors);

            var counter = store.GetInt("Counter");
            Assert.True(counter >= lastDurable, $"Counter {counter} is older than the durable {lastDurable}.");

            // Every key comes from the same round: the file is one snapshot, not a mix of two.
            var text = counter.ToString(CultureInfo.InvariantCulture);
            Assert.Equal($"round \"{text}\" é", store.GetString("Counter.Text"));
            Assert.Equal(counter / 7f, store.GetFloat("Counter.Seventh"));
            Assert.EndsWith(text, store.GetString("Padding"), StringComparison.Ordinal);
        }
    }

    // Guards against a second game process sharing the folder, and a killed owner leaving a stale lock behind.
    [Fact]
    public void Folder_owned_by_another_process_is_refused_and_freed_when_that_process_dies()
    {
        using var folder = new TestFolder();
        using (var probe = CrashProbeProcess.Start(folder.Folder))
        {
            probe.WaitForDurable(1);

            var refused = Assert.Throws<DataFolderInUseException>(
                () => KeyValueStore.Open(folder.Folder, new CapturedLog().Log));
            Assert.Contains("another copy of the game is using it", refused.Message, StringComparison.Ordinal);

            probe.KillAndCollect();
        }

        using var store = KeyValueStore.Open(folder.Folder, new CapturedLog().Log);
        Assert.True(store.GetInt("Counter") >= 1);
    }
}
