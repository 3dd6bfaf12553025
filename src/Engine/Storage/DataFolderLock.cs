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
        catch (IOException ex) when (IsSharingViolation(ex))
        {
            throw new DataFolderInUseException(paths.Folder, ex);
        }
        catch (Exception ex) when (IsReadOnly(ex))
        {
            throw new IOException($"The data folder '{paths.Folder}' is read-only, so progress could not be saved there ({ex.Message}).", ex);
        }
    }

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

    public void Dispose() => _lockFile.Dispose();
}
