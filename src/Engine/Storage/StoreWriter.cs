using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// The store's one background writer. It saves the latest snapshot handed to it and drops older ones that were never
/// started, so a burst of commits costs one or two writes. Each save is atomic: a flushed temp file replaces the data
/// file, and the data file it replaces stays behind as the last good copy.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private static readonly TimeSpan s_stopTimeout = TimeSpan.FromSeconds(10);

    private readonly StorePaths _paths;
    private readonly Log _log;
    private readonly StoreJsonWriter _json = new();
    private readonly Thread _thread;
    private readonly object _gate = new();

    // At most two are ever out at once (the one being saved and the pending one, or one kept after a failure).
    private readonly Stack<StoreSnapshot> _spare = new(4);
    private StoreSnapshot? _pending;
    private StoreSnapshot? _failed;
    private long _submittedVersion;
    private long _savedVersion;
    private long _saveCount;
    private volatile bool _hasFailed;
    private bool _saving;
    private bool _failing;
    private bool _stopping;

    public StoreWriter(StorePaths paths, Log log)
    {
        _paths = paths;
        _log = log;

        // Background, so that a host that forgets to dispose the store can still exit; a killed save is harmless.
        _thread = new Thread(Run) { IsBackground = true, Name = "Store writer" };
        _thread.Start();
    }

    /// <summary>How many saves reached the disk.</summary>
    public long SaveCount => Interlocked.Read(ref _saveCount);

    /// <summary>
    /// A snapshot to fill and submit: a spare one, else the pending one taken back (it has not started and
    /// is about to be superseded anyway), so that once two exist, commits allocate nothing.
    /// </summary>
    public StoreSnapshot RentSnapshot()
    {
        lock (_gate)
        {
            if (_spare.TryPop(out var spare))
            {
                return spare;
            }

            if (_pending is { } pending)
            {
                _pending = null;
                return pending;
            }

            return new StoreSnapshot();
        }
    }

    public void Submit(StoreSnapshot snapshot)
    {
        lock (_gate)
        {
            // An older snapshot that never started is superseded, as is one kept after a failed save.
            Recycle(_pending);
            Recycle(_failed);
            _pending = snapshot;
            _submittedVersion = snapshot.Version;
            _failed = null;
            _hasFailed = false;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Hands a snapshot whose save failed to the writer again. Cheap when nothing failed: it runs every frame.</summary>
    public void RetryFailed()
    {
        if (!_hasFailed)
        {
            return;
        }

        lock (_gate)
        {
            if (_failed is not null && _pending is null)
            {
                _pending = _failed;
                _failed = null;
                _hasFailed = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Retries a failed save, waits until the writer is idle, and tells whether the latest snapshot is on disk.</summary>
    public bool Flush(TimeSpan timeout)
    {
        RetryFailed();
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_pending is not null || _saving)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !_thread.IsAlive)
                {
                    _log.Error($"Saved data was not written within {timeout.TotalSeconds:0.#} s; it may be lost when the game ends.");
                    return false;
                }

                Monitor.Wait(_gate, left);
            }

            return _savedVersion == _submittedVersion;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        if (!_thread.Join(s_stopTimeout))
        {
            _log.Error($"The store writer did not stop within {s_stopTimeout.TotalSeconds:0} s.");
        }
    }

    private void Run()
    {
        while (true)
        {
            StoreSnapshot snapshot;
            lock (_gate)
            {
                while (_pending is null && !_stopping)
                {
                    Monitor.Wait(_gate);
                }

                // What was submitted before the stop is still saved.
                if (_pending is null)
                {
                    return;
                }

                snapshot = _pending;
                _pending = null;
                _saving = true;
            }

            var saved = TrySave(snapshot);
            lock (_gate)
            {
                _saving = false;
                if (saved)
                {
                    _savedVersion = snapshot.Version;
                    Recycle(snapshot);
                }
                else if (_pending is null)
                {
                    _failed = snapshot;
                    _hasFailed = true;
                }
                else
                {
                    Recycle(snapshot);
                }

                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Under the gate: the snapshot is done with and may be filled again.</summary>
    private void Recycle(StoreSnapshot? snapshot)
    {
        if (snapshot is not null && _spare.Count < 4)
        {
            _spare.Push(snapshot);
        }
    }

    private bool TrySave(StoreSnapshot snapshot)
    {
        try
        {
            using (var temp = new FileStream(_paths.Temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                temp.Write(_json.Write(snapshot.Entries.AsSpan()));
                temp.Flush(flushToDisk: true);
            }

            // Replace keeps the old file as the backup and never leaves a moment without a data file.
            // The folder itself is not synced: .NET cannot open a directory handle without native code.
            if (File.Exists(_paths.Data))
            {
                File.Replace(_paths.Temp, _paths.Data, _paths.Backup, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(_paths.Temp, _paths.Data, overwrite: true);
            }

            Interlocked.Increment(ref _saveCount);
            if (_failing)
            {
                _failing = false;
                _log.Info($"Saved data written to {_paths.Data} again.");
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDeleteTemp();

            // One error per run of failures: a full disk would otherwise log every frame.
            if (!_failing)
            {
                _failing = true;
                _log.Error($"Could not save data to {_paths.Data}: {ex.Message} It is kept in memory and saved again at the next commit.");
            }
            else
            {
                _log.Debug($"Saving data failed again: {ex.Message}");
            }

            return false;
        }
    }

    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(_paths.Temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A temp file left behind is overwritten by the next save.
        }
    }
}
