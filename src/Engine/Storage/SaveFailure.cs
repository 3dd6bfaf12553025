namespace FrontlineDelta.Engine.Storage;

/// <summary>Why a save failed, said to the player: what happened and what to do, without paths or system messages.</summary>
internal static class SaveFailure
{
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static SaveFailureKind KindOf(Exception ex) => ex switch
    {
        DataFolderMovedException => SaveFailureKind.DataFolderMoved,
        IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } => SaveFailureKind.DiskFull,
        UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem } => SaveFailureKind.NoWriteAccess,
        _ => SaveFailureKind.DiskRefused,
    };

    /// <summary>In English, for the console's last line; the screen's notice says it in the player's language.</summary>
    public static string InPlayerWords(Exception ex) => KindOf(ex) switch
    {
        SaveFailureKind.DataFolderMoved => "the data folder was moved or deleted while the game ran. Move it back to where it was",
        SaveFailureKind.DiskFull => "the disk is full. Free some space on it",
        SaveFailureKind.NoWriteAccess => "the game may not write to its data folder. Check the folder's rights, or start the game with another folder",
        _ => "the disk refused to write it. Check the disk",
    };
}
