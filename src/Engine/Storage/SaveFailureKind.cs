namespace FrontlineDelta.Engine.Storage;

/// <summary>What stops saves, as the player is told it: each has its own notice, in his language.</summary>
public enum SaveFailureKind
{
    None,
    DiskFull,
    NoWriteAccess,
    DiskRefused,
    DataFolderMoved,
}
