namespace FrontlineDelta.Engine.Logging;

/// <summary>Appends lines to a file (the data folder's log), flushing each so a crash keeps them.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
    }

    public void Write(in LogEntry entry) => _writer.WriteLine(entry.ToString());

    public void Dispose() => _writer.Dispose();
}
