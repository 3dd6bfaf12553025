namespace FrontlineDelta.Engine.Logging;

/// <summary>
/// Appends lines to a file (the data folder's log), flushing each so a crash keeps them. Logging never throws: a file
/// that cannot be opened or written (a full or read-only disk) costs its lines, with one line on standard error to say
/// so, and the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>A log larger than this at start-up is moved to "name.old.ext" first, so a long-played game never fills the disk.</summary>
    public const long RollOverBytes = 2 * 1024 * 1024;

    private readonly string _path;
    private readonly TextWriter _complaints;
    private readonly LineBuffer _line = new();
    private StreamWriter? _writer;
    private bool _complained;

    /// <param name="complaints">Where the one line about a failing log file goes; standard error by default.</param>
    public FileLogSink(string path, TextWriter? complaints = null)
    {
        _path = path;
        _complaints = complaints ?? Console.Error;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            RollOverIfLarge(path);
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Complain(ex);
        }
    }

    /// <summary>False once the file could not be opened or a write to it failed; its lines are dropped from then on.</summary>
    public bool IsWriting => _writer is not null;

    public void Write(in LogEntry entry)
    {
        if (_writer is null)
        {
            return;
        }

        try
        {
            _writer.WriteLine(_line.Format(entry));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A writer whose flush failed keeps the unwritten text and fails again; drop it rather than retry every line.
            var broken = _writer;
            _writer = null;
            Complain(ex);
            TryDispose(broken);
        }
    }

    public void Dispose()
    {
        if (_writer is { } writer)
        {
            _writer = null;
            TryDispose(writer);
        }
    }

    private void Complain(Exception ex)
    {
        if (_complained)
        {
            return;
        }

        _complained = true;
        try
        {
            _complaints.WriteLine($"The log file {_path} can't be written ({ex.Message}); its lines are dropped for this run.");
        }
        catch (IOException)
        {
            // Even standard error is gone; there is nobody left to tell.
        }
    }

    private static void TryDispose(StreamWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Its buffered text cannot be flushed either; the handle is closed all the same.
        }
    }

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
