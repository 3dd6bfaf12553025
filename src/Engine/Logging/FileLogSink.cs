using System.Globalization;

namespace FrontlineDelta.Engine.Logging;

/// <summary>
/// Appends lines to a file (the data folder's log), flushing each so a crash keeps them. Logging never throws: a file
/// that cannot be opened or written (a full or read-only disk) costs its lines, with one line on standard error to say
/// so, and the game goes on. The file is opened again now and then meanwhile; the latest lines are kept until it takes
/// lines again, and are then written first, after a line that says how many older ones were lost. A log that outgrows <see cref="RollOverBytes"/> is moved aside, at start-up and while
/// the game runs, so a long-played game never fills the disk.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>A log larger than this is moved to "name.old.ext" and started afresh.</summary>
    public const long RollOverBytes = 2 * 1024 * 1024;

    /// <summary>How long a log that failed waits before it tries its file again.</summary>
    internal static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    /// <summary>How many of the latest lines a failing log keeps for its file.</summary>
    internal const int KeptLines = 16;

    private readonly string _path;
    private readonly TextWriter _complaints;
    private readonly TimeProvider _clock;
    private readonly long _rollOverBytes;
    private readonly LineBuffer _line = new();
    private readonly Queue<string> _kept = new(KeptLines);
    private StreamWriter? _writer;
    private long _length;
    private long _retryAt;
    private int _lost;
    private bool _complained;

    /// <param name="complaints">Where the one line about a failing log file goes; standard error by default.</param>
    /// <param name="clock">When to try a failed file again; the system's clock by default.</param>
    /// <param name="rollOverBytes">The size at which the log is moved aside; <see cref="RollOverBytes"/> by default.</param>
    public FileLogSink(string path, TextWriter? complaints = null, TimeProvider? clock = null, long rollOverBytes = RollOverBytes)
    {
        _path = path;
        _complaints = complaints ?? Console.Error;
        _clock = clock ?? TimeProvider.System;
        _rollOverBytes = rollOverBytes;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(ex);
            return;
        }

        TryOpen();
    }

    /// <summary>False while the file cannot be opened or written; its lines are counted and dropped meanwhile.</summary>
    public bool IsWriting => _writer is not null;

    public void Write(in LogEntry entry)
    {
        if (_writer is null && (_clock.GetTimestamp() < _retryAt || !TryOpen()))
        {
            Keep(entry);
            return;
        }

        try
        {
            WriteKept();
            var line = _line.Format(entry);
            _writer!.WriteLine(line);
            _length += line.Length + 1;
            if (_length > _rollOverBytes)
            {
                CloseWriter();
                TryOpen();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A writer whose flush failed keeps the unwritten text and fails again; drop it and open the file afresh later.
            CloseWriter();
            Keep(entry);
            Fail(ex);
        }
    }

    public void Dispose()
    {
        // The last lines of a run (the save that got through again, say) may have come too soon after a failure.
        if (_writer is null && _kept.Count > 0 && TryOpen())
        {
            try
            {
                WriteKept();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // Still failing: nothing more to be done at the end of the run.
            }
        }

        CloseWriter();
    }

    /// <summary>A line the file did not take: kept for it, in place of the oldest kept one, which is then lost.</summary>
    private void Keep(in LogEntry entry)
    {
        if (_kept.Count == KeptLines)
        {
            _kept.Dequeue();
            _lost++;
        }

        _kept.Enqueue(_line.Format(entry).ToString());
    }

    /// <summary>The count of lost lines and the kept ones, each taken off only once written.</summary>
    private void WriteKept()
    {
        if (_lost > 0)
        {
            var note = string.Create(CultureInfo.InvariantCulture, $"({_lost} log {(_lost == 1 ? "line" : "lines")} could not be written to this file before this one.)");
            _writer!.WriteLine(note);
            _length += note.Length + 1;
            _lost = 0;
        }

        while (_kept.TryPeek(out var line))
        {
            _writer!.WriteLine(line);
            _length += line.Length + 1;
            _kept.Dequeue();
        }
    }

    private bool TryOpen()
    {
        try
        {
            RollOverIfLarge(_path, _rollOverBytes);
            var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _length = stream.Length;
            _writer = new StreamWriter(stream) { AutoFlush = true };
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(ex);
            return false;
        }
    }

    private void Fail(Exception ex)
    {
        _retryAt = _clock.GetTimestamp() + (long)(RetryDelay.TotalSeconds * _clock.TimestampFrequency);
        if (_complained)
        {
            return;
        }

        _complained = true;
        try
        {
            _complaints.WriteLine($"The log file {_path} can't be written ({ex.Message}); its lines are dropped until it can.");
        }
        catch (IOException)
        {
            // Even standard error is gone; there is nobody left to tell.
        }
    }

    private void CloseWriter()
    {
        if (_writer is not { } writer)
        {
            return;
        }

        _writer = null;
        try
        {
            writer.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Its buffered text cannot be flushed either; the handle is closed all the same.
        }
    }

    private static void RollOverIfLarge(string path, long rollOverBytes)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length <= rollOverBytes)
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
