namespace FrontlineDelta.Engine.Storage;

/// <summary>The real disk.</summary>
internal sealed class StoreFiles : IStoreFiles
{
    public static StoreFiles Disk { get; } = new();

    /// <remarks>A bare handle, not a FileStream: a stream allocates a 4 KB buffer for every save, a handle 64 bytes.</remarks>
    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(file, bytes, fileOffset: 0);
        RandomAccess.FlushToDisk(file);
    }

    public void ReplaceOrMove(string source, string destination, string backup)
    {
        if (File.Exists(destination))
        {
            File.Replace(source, destination, backup, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(source, destination, overwrite: true);
        }
    }

    public void Delete(string path) => File.Delete(path);
}
