using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// The store's one background writer. It saves the latest snapshot handed to it and drops older ones that were never
/// started, so a burst of commits costs one or two writes. Each save is atomic: a flushed temp file replaces the data
/// file, and the data file it replaces stays behind as the last good copy. A failed save keeps the snapshot and is
/// tried again by the writer itself after a growing delay (a full disk is not hammered with a write and an fsync per
/// frame); newer commits replace the kept snapshot, and a flush on quitting tries once more at once. The delays run on
/// the given clock (tests pass a fake one and move it on).
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private static readonly TimeSpan s_stopTimeout = TimeSpan.FromSeconds(10);

    private readonly StorePaths _paths;
    private readonly Log _log;
    private readonly IStoreFiles _files;
    private readonly StoreJsonWriter _json = new();
    private readonly Thread _thread;
    private readonly object _gate = new();
    private readonly TimeProvider _clock;
    private readonly Func<bool> _folderIsOurs;

    // At most two are ever out at once: the one being saved and the pending one (which may be kept for a retry).
    private readonly Stack<StoreSnapshot> _spare = new(4);
    private StoreSnapshot? _pending;
    private int _snapshotsMade;
    private long _submittedVersion;
    private long _savedVersion;
    private long _saveCount;
    private int _failures;
    private ITimer? _retryTimer;
    private int _retryNumber;
    private bool _retryDue;
    private bool _retryNow;
    private bool _saving;
    private bool _stopping;
    private volatile string? _problem;
    private volatile string? _problemInPlayerWords;
    private volatile SaveFailureKind _failureKind;

    /// <param name="folderIsOurs">Whether the folder at the data's path is still the one this store locked; saves stop while it is not.</param>
    public StoreWriter(StorePaths paths, Log log, IStoreFiles? files = null, TimeProvider? clock = null, Func<bool>? folderIsOurs = null)
    {
        _paths = paths;
        _log = log;
        _files = files ?? StoreFiles.Disk;
        _clock = clock ?? TimeProvider.System;
        _folderIsOurs = folderIsOurs ?? (static () => true);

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

            _snapshotsMade++;
            return new StoreSnapshot();
        }
    }

    /// <summary>How many snapshots were ever made; two serve every commit once a commit has met a save in flight.</summary>
    internal int SnapshotsMade
    {
        get
        {
            lock (_gate)
            {
                return _snapshotsMade;
            }
        }
    }

    /// <summary>Whether a failed save waits for its retry delay, which is then running (tests move their clock on from here).</summary>
    internal bool IsWaitingToRetry
    {
        get
        {
            lock (_gate)
            {
                return _failures > 0 && !_saving && !_retryDue && _pending is not null;
            }
        }
    }

    /// <summary>Why the latest save failed, while saves are failing; null once one succeeds again.</summary>
    public string? Problem => _problem;

    /// <summary>Like <see cref="Problem"/>, said for the player: what happened and what to do.</summary>
    public string? ProblemInPlayerWords => _problemInPlayerWords;

    /// <summary>Like <see cref="Problem"/>, for the player's notice; None once a save succeeds again.</summary>
    public SaveFailureKind FailureKind => _failureKind;

    /// <summary>The first delay after a failure; it doubles with each further failure up to <see cref="MaxRetryDelay"/>.</summary>
    internal static TimeSpan FirstRetryDelay { get; } = TimeSpan.FromSeconds(0.5);

    internal static TimeSpan MaxRetryDelay { get; } = TimeSpan.FromSeconds(30);

    public void Submit(StoreSnapshot snapshot)
    {
        lock (_gate)
        {
            // An older snapshot that never started (or was kept after a failed save) is superseded.
            Recycle(_pending);
            _pending = snapshot;
            _submittedVersion = snapshot.Version;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Tries a failed save again at once, waits until the writer is idle, and tells whether the latest snapshot is on disk.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            if (_pending is not null)
            {
                _retryNow = true;
                Monitor.PulseAll(_gate);
            }

            while (_saving || (_pending is not null && (_retryNow || _failures == 0)))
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

        lock (_gate)
        {
            _retryTimer?.Dispose();
        }
    }

    internal static TimeSpan RetryDelay(int failures)
    {
        var seconds = FirstRetryDelay.TotalSeconds * Math.Pow(2, Math.Clamp(failures - 1, 0, 16));
        return TimeSpan.FromSeconds(Math.Min(seconds, MaxRetryDelay.TotalSeconds));
    }

    private void Run()
    {
        while (true)
        {
            StoreSnapshot snapshot;
            lock (_gate)
            {
                while (true)
                {
                    if (_pending is null)
                    {
                        if (_stopping)
                        {
                            return;
                        }

                        Monitor.Wait(_gate);
                        continue;
                    }

                    if (_failures > 0 && !_retryDue && !_retryNow && !_stopping)
                    {
                        Monitor.Wait(_gate);
                        continue;
                    }

                    break;
                }

                // What was submitted before the stop is still tried once.
                snapshot = _pending;
                _pending = null;
                _retryDue = false;
                _retryNow = false;
                _saving = true;
            }

            var saved = TrySave(snapshot);
            lock (_gate)
            {
                _saving = false;
                if (saved)
                {
                    _savedVersion = snapshot.Version;
                    _failures = 0;
                    _retryNumber++;
                    Recycle(snapshot);
                }
                else
                {
                    _failures++;
                    _retryTimer?.Dispose();
                    var retry = ++_retryNumber;
                    _retryTimer = _clock.CreateTimer(_ => RetryIsDue(retry), null, RetryDelay(_failures), Timeout.InfiniteTimeSpan);
                    // Keep it for the retry unless a newer one came meanwhile; stopping gives up after this try.
                    if (!_stopping && _pending is null)
                    {
                        _pending = snapshot;
                    }
                    else
                    {
                        Recycle(snapshot);
                    }
                }

                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>A retry's delay is over; one that fired late, after a newer failure or a success, counts for nothing.</summary>
    private void RetryIsDue(int retry)
    {
        lock (_gate)
        {
            if (retry == _retryNumber && _failures > 0)
            {
                _retryDue = true;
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
        if (!_folderIsOurs())
        {
            // Another copy may own what is at the path now: not even the temp file is touched there.
            Failed(new DataFolderMovedException(_paths.Folder));
            return false;
        }

        try
        {
            _files.WriteDurably(_paths.Temp, _json.Write(snapshot.Entries.AsSpan()));

            // Replace keeps the old file as the backup and never leaves a moment without a data file.
            // The folder itself is not synced: .NET cannot open a directory handle without native code.
            _files.ReplaceOrMove(_paths.Temp, _paths.Data, _paths.Backup);

            Interlocked.Increment(ref _saveCount);
            if (_problem is not null)
            {
                _problem = null;
                _problemInPlayerWords = null;
                _failureKind = SaveFailureKind.None;
                _log.Info($"Saved data written to {_paths.Data} again.");
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDeleteTemp();
            Failed(ex);
            return false;
        }
    }

    private void Failed(Exception ex)
    {
        // One error per run of failures: a full disk would otherwise log at every retry.
        if (_problem is null)
        {
            _log.Error($"Could not save data to {_paths.Data}: {ex.Message} It is kept in memory and saved when the disk takes it again.");
        }
        else
        {
            _log.Debug($"Saving data failed again: {ex.Message}");
        }

        _problemInPlayerWords = SaveFailure.InPlayerWords(ex);
        _failureKind = SaveFailure.KindOf(ex);
        _problem = ex.Message;
    }

    private void TryDeleteTemp()
    {
        try
        {
            _files.Delete(_paths.Temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A temp file left behind is overwritten by the next save.
        }
    }
}
