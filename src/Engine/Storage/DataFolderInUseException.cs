namespace FrontlineDelta.Engine.Storage;

/// <summary>Thrown when a data folder is already owned by another open store, in this process or another one.</summary>
public sealed class DataFolderInUseException : IOException
{
    internal DataFolderInUseException(string folder, IOException innerException)
        : base(
            $"The data folder '{folder}' is in use: another copy of the game is using it. "
            + "Close that copy, or start this one with a different data folder (--data-dir).",
            innerException)
    {
        Folder = folder;
    }

    /// <summary>The data folder that could not be taken.</summary>
    public string Folder { get; }
}
