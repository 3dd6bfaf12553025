using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Tests.Storage;

/// <summary>The real disk behind a switch: while refusing, every write fails the way a full disk does; it can also hold the first write until released.</summary>
internal sealed class RefusingFiles : IStoreFiles
{
    private readonly ManualResetEventSlim _release = new(initialState: true);
    private readonly ManualResetEventSlim _entered = new();
    private int _attempts;

    public volatile bool Refusing;

    public int Attempts => Volatile.Read(ref _attempts);

    /// <summary>Makes the next write wait in the writer until <see cref="Release"/>.</summary>
    public void HoldNextWrite()
    {
        _entered.Reset();
        _release.Reset();
    }

    /// <summary>Waits (bounded) until a held write has started.</summary>
    public bool WaitForHeldWrite() => _entered.Wait(TimeSpan.FromSeconds(30));

    public void Release() => _release.Set();

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Interlocked.Increment(ref _attempts);
        _entered.Set();
        _release.Wait(TimeSpan.FromSeconds(30));
        if (Refusing)
        {
            throw new IOException("No space left on device");
        }

        StoreFiles.Disk.WriteDurably(path, bytes);
    }

    public void ReplaceOrMove(string source, string destination, string backup) => StoreFiles.Disk.ReplaceOrMove(source, destination, backup);

    public void Delete(string path) => StoreFiles.Disk.Delete(path);
}
