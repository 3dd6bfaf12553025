namespace FrontlineDelta.Engine.Storage;

/// <summary>The few file operations the store's writer makes, so tests can put it on a disk that refuses writes.</summary>
internal interface IStoreFiles
{
    /// <summary>Creates or truncates <paramref name="path"/>, writes <paramref name="bytes"/> and flushes them to the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Puts <paramref name="source"/> in place of <paramref name="destination"/>, keeping the replaced file as <paramref name="backup"/>.</summary>
    void ReplaceOrMove(string source, string destination, string backup);

    void Delete(string path);
}
