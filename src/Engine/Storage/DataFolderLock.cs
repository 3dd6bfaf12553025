namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// Ownership of a data folder: the lock file stays open without sharing for the store's lifetime.
/// The operating system drops the lock when the process dies, so a crash never leaves the folder locked.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _lockFile;

    private DataFolderLock(FileStream lockFile)
    {
        _lockFile = lockFile;
    }

    public static DataFolderLock Acquire(StorePaths paths)
    {
        try
        {
            return new DataFolderLock(
                new FileStream(paths.Lock, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (ex.GetType() == typeof(IOException))
        {
            // A plain IOException is the sharing violation; subclasses (path not found, path too long) are other faults.
            throw new DataFolderInUseException(paths.Folder, ex);
        }
    }

    public void Dispose() => _lockFile.Dispose();
}
