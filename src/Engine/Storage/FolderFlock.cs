using System.Runtime.InteropServices;

namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// An operating-system lock on the data folder itself (flock on the folder, Unix only). The lock file alone could be
/// deleted under a running game, and a second copy then locked a new one and saved over the first one's progress.
/// The folder itself can still be moved or deleted (rm -r) under the game, and a second copy then locks the new
/// folder at its path: <see cref="IsStillAtItsPath"/> tells the writer so, since it saves by path. On Windows the
/// open lock file can neither be deleted nor let its folder be moved or deleted, so that file is enough there.
/// </summary>
internal sealed class FolderFlock : IDisposable
{
    private const int ReadOnly = 0;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int Unlock = 8;

    private readonly string? _lockedAt;
    private int _descriptor;

    private FolderFlock(int descriptor)
    {
        _descriptor = descriptor;
        _lockedAt = Where(descriptor);
    }

    /// <summary>
    /// False once the locked folder is no longer the one at the path it was locked at: it was moved, or deleted
    /// (and perhaps made again by another copy). Linux only, where the descriptor names its folder; elsewhere true.
    /// </summary>
    public bool IsStillAtItsPath => _lockedAt is null || _descriptor < 0 || Where(_descriptor) == _lockedAt;

    // "/data/folder", "/data/moved" once moved, "/data/folder (deleted)" once deleted.
    private static string? Where(int descriptor) =>
        OperatingSystem.IsLinux() ? new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget : null;

    /// <summary>The folder's lock, or null where the system has none to give (Windows, a file system without flock).</summary>
    /// <exception cref="DataFolderInUseException">Another open store, in this process or another, holds the folder.</exception>
    public static FolderFlock? TryAcquire(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        // Closed on exec: a program the game starts (a browser for a store page) must not inherit the lock and hold it after the game ends.
        var closeOnExec = OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsMacOS() ? 0x1000000 : -1;
        if (closeOnExec < 0)
        {
            return null;
        }

        var descriptor = Open(folder, ReadOnly | closeOnExec);
        if (descriptor < 0)
        {
            return null;
        }

        if (Flock(descriptor, Exclusive | NoWait) == 0)
        {
            return new FolderFlock(descriptor);
        }

        var error = Marshal.GetLastPInvokeError();
        _ = Close(descriptor);
        if (error == (OperatingSystem.IsLinux() ? 11 : 35))
        {
            throw new DataFolderInUseException(folder, new IOException(Marshal.GetPInvokeErrorMessage(error), error));
        }

        return null;
    }

    public void Dispose()
    {
        if (_descriptor >= 0)
        {
            // Unlocked first: a process being started on another thread holds a copy of the descriptor until it
            // runs its program, and closing ours alone would leave the folder locked until then.
            _ = Flock(_descriptor, Unlock);
            _ = Close(_descriptor);
            _descriptor = -1;
        }
    }

    // Plain imports: the generated kind needs unsafe code in the engine for three calls with int arguments.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
