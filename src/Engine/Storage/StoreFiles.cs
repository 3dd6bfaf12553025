namespace FrontlineDelta.Engine.Storage;

/// <summary>The real disk.</summary>
internal sealed class StoreFiles : IStoreFiles
{
    public static StoreFiles Disk { get; } = new();

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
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
