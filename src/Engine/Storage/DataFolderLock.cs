namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// Ownership of a data folder: the folder itself is locked where the system allows it, and the lock file stays
/// open without sharing for the store's lifetime.
/// The operating system drops the lock when the process dies, so a crash never leaves the folder locked.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly FolderFlock? _folder;
    private readonly FileStream _lockFile;

    private DataFolderLock(FolderFlock? folder, FileStream lockFile)
    {
        _folder = folder;
        _lockFile = lockFile;
    }

    public static DataFolderLock Acquire(StorePaths paths)
    {
        // The folder first: a copy that finds it held touches nothing, not even a lock file deleted under the owner.
        var folder = FolderFlock.TryAcquire(paths.Folder);
        FileStream lockFile;
        try
        {
            lockFile = new FileStream(paths.Lock, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsSharingViolation(ex))
        {
            folder?.Dispose();
            throw new DataFolderInUseException(paths.Folder, ex);
        }
        catch (Exception ex) when (IsReadOnly(ex))
        {
            folder?.Dispose();
            throw ReadOnlyFolder(paths, ex);
        }
        catch
        {
            folder?.Dispose();
            throw;
        }

        try
        {
            ProbeWrite(paths);
        }
        catch
        {
            lockFile.Dispose();
            folder?.Dispose();
            throw;
        }

        return new DataFolderLock(folder, lockFile);
    }

    /// <summary>Whether the folder at the data folder's path is still the one locked (see <see cref="FolderFlock.IsStillAtItsPath"/>).</summary>
    public bool IsStillAtItsPath => _folder?.IsStillAtItsPath ?? true;

    /// <summary>
    /// An existing lock file can open for writing in a folder that takes no new file (an immutable folder, or one
    /// owned by another user with a lock file anyone may write): the game then played a whole level and failed at
    /// its first save. A save creates and renames files beside the data, so that is what is tried here.
    /// </summary>
    private static void ProbeWrite(StorePaths paths)
    {
        var probe = Path.Combine(paths.Folder, "store.probe");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception ex) when (IsReadOnly(ex))
        {
            throw ReadOnlyFolder(paths, ex);
        }
    }

    private static IOException ReadOnlyFolder(StorePaths paths, Exception ex) =>
        new($"it is read-only for this game, so progress could not be saved there ({ex.Message.TrimEnd('.')}).", ex);

    /// <summary>
    /// Only another open handle is "in use": a read-only disk or a refused permission used to read as one too.
    /// On Unix .NET takes the lock with flock and reports EWOULDBLOCK; on Windows it is a sharing or lock violation.
    /// </summary>
    internal static bool IsSharingViolation(IOException ex) =>
        ex.GetType() == typeof(IOException) && (OperatingSystem.IsWindows()
            ? ex.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
            : ex.HResult is EWouldBlock);

    internal static bool IsReadOnly(Exception ex) =>
        ex is UnauthorizedAccessException || (ex is IOException && ex.HResult is ReadOnlyFileSystem or unchecked((int)0x80070013));

    private const int EWouldBlock = 11;
    private const int ReadOnlyFileSystem = 30;

    public void Dispose()
    {
        _lockFile.Dispose();
        _folder?.Dispose();
    }
}
