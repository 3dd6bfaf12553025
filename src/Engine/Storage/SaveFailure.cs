namespace FrontlineDelta.Engine.Storage;

/// <summary>Why a save failed, said to the player: what happened and what to do, without paths or system messages.</summary>
internal static class SaveFailure
{
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static string InPlayerWords(Exception ex) => ex switch
    {
        DataFolderMovedException =>
            "the data folder was moved or deleted while the game ran. Move it back to where it was",
        IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } =>
            "the disk is full. Free some space on it",
        UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem } =>
            "the game may not write to its data folder. Check the folder's rights, or start the game with another folder",
        _ => "the disk refused to write it. Check the disk",
    };
}
