namespace FrontlineDelta.Engine.Storage;

/// <summary>Why a save failed, for the player's notice: what happened, without paths or system messages.</summary>
internal static class SaveFailure
{
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static SaveFailureKind KindOf(Exception ex) => ex switch
    {
        IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } => SaveFailureKind.DiskFull,
        UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem } => SaveFailureKind.NoWriteAccess,
        _ => SaveFailureKind.DiskRefused,
    };
}
