namespace FrontlineDelta.Engine.Logging;

/// <summary>Appends lines to a file (the data folder's log), flushing each so a crash keeps them.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>A log larger than this at start-up is moved to "name.old.ext" first, so a long-played game never fills the disk.</summary>
    public const long RollOverBytes = 2 * 1024 * 1024;

    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        RollOverIfLarge(path);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
    }

    public void Write(in LogEntry entry) => _writer.WriteLine(entry.ToString());

    public void Dispose() => _writer.Dispose();

    private static void RollOverIfLarge(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length <= RollOverBytes)
        {
            return;
        }

        var old = Path.Combine(file.DirectoryName!, $"{Path.GetFileNameWithoutExtension(path)}.old{Path.GetExtension(path)}");
        try
        {
            File.Move(path, old, overwrite: true);
        }
        catch (IOException)
        {
            // Another reader holds it; keep appending rather than lose the session's lines.
        }
    }
}
