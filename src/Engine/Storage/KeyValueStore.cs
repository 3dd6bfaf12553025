using System.Runtime.InteropServices;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// The game's persistent key-value store: int, float and string entries under case-sensitive keys, one type per key.
/// Main thread only. Reads and writes touch memory; the host calls <see cref="Commit"/> at the end of every frame,
/// which hands the changes to a background writer, so a durable save never costs a frame.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private static readonly TimeSpan s_flushTimeout = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, StoreValue> _values;
    private readonly StoreWriter? _writer;
    private readonly DataFolderLock? _folderLock;
    private long _version;
    private bool _changed;
    private bool _disposed;
    private bool _closedSaved = true;

    private KeyValueStore(
        Dictionary<string, StoreValue> values, StoreWriter? writer, DataFolderLock? folderLock, bool changed)
    {
        _values = values;
        _writer = writer;
        _folderLock = folderLock;
        _changed = changed;
    }

    /// <summary>Every key, of any type.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Every entry with its type, in key order: for dumps and debugging tools, not for the frame loop.</summary>
    public IEnumerable<StoreEntry> Entries =>
        _values.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => StoreEntry.From(e.Key, e.Value));

    internal int SnapshotsMade => _writer?.SnapshotsMade ?? 0;

    /// <summary>How many saves reached the disk.</summary>
    internal long SaveCount => _writer?.SaveCount ?? 0;

    internal bool IsWaitingToRetry => _writer?.IsWaitingToRetry ?? false;

    /// <summary>
    /// Why saving fails, in the file system's words, while it does (a full or read-only disk); null while saves work.
    /// What was set stays in memory meanwhile and is saved once a retry succeeds. Safe to read from any thread.
    /// </summary>
    public string? SaveProblem => _writer?.Problem;

    /// <summary>Like <see cref="SaveProblem"/>, in the player's words ("the disk is full. Free some space on it"), for the console.</summary>
    public string? SaveProblemInPlayerWords => _writer?.ProblemInPlayerWords;

    /// <summary>Like <see cref="SaveProblem"/>, for the player's notice on the screen (a full disk, a folder he may not write to); None while saves work.</summary>
    public SaveFailureKind SaveFailureKind => _writer?.FailureKind ?? SaveFailureKind.None;

    /// <summary>A store that is never saved: for tests and for headless runs without a data folder.</summary>
    public static KeyValueStore InMemory() => new(new Dictionary<string, StoreValue>(StringComparer.Ordinal), null, null, false);

    /// <summary>
    /// Takes ownership of <paramref name="dataFolder"/> (created if needed) and loads its saved data.
    /// A damaged file is kept aside and logged as one warning; it never stops the game.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another open store, in this process or another, owns the folder.</exception>
    public static KeyValueStore Open(string dataFolder, Log log) => Open(dataFolder, log, StoreFiles.Disk);

    /// <summary>
    /// Like <see cref="Open(string, Log)"/>, with the writer's file operations (tests use some that refuse writes) and the
    /// clock its retry delays run on given.
    /// </summary>
    internal static KeyValueStore Open(string dataFolder, Log log, IStoreFiles files, TimeProvider? clock = null)
    {
        var (paths, folderLock) = Lock(dataFolder, log);
        return Load(paths, folderLock, log, files, clock);
    }

    /// <summary>
    /// Like <see cref="Open"/>, but only the folder's lock is taken on the calling thread, so a folder in use throws
    /// here, before the caller goes on; the saved data loads on a pool thread meanwhile (a window opens in that time).
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another open store, in this process or another, owns the folder.</exception>
    public static Task<KeyValueStore> BeginOpen(string dataFolder, Log log, TimeProvider? clock = null)
    {
        var (paths, folderLock) = Lock(dataFolder, log);
        return Task.Run(() => Load(paths, folderLock, log, StoreFiles.Disk, clock));
    }

    /// <summary>Whether anything was ever saved in <paramref name="dataFolder"/> (the file or its last good copy): a cheap look, no loading.</summary>
    public static bool HasSavedData(string dataFolder)
    {
        var paths = new StorePaths(dataFolder);
        return File.Exists(paths.Data) || File.Exists(paths.Backup);
    }

    /// <summary>
    /// Reads a data folder's saved data without taking the folder or changing anything in it: no lock, no folder
    /// created, damaged files left where they are. The result lives in memory only. A folder in use reads too.
    /// </summary>
    public static KeyValueStore ReadOnly(string dataFolder, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        var paths = new StorePaths(Path.GetFullPath(dataFolder));
        if (File.Exists(paths.Folder))
        {
            throw new IOException($"'{paths.Folder}' is a file, not a folder.");
        }

        if (!Directory.Exists(paths.Folder))
        {
            return InMemory();
        }

        var (values, _) = StoreLoader.Load(paths, log, readOnly: true);
        return new KeyValueStore(values, null, null, false);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The int under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoreValueKind.Int, out var value) ? value.IntValue : defaultValue;

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoreValueKind.Float, out var value) ? value.FloatValue : defaultValue;

    /// <summary>The string under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoreValueKind.String, out var value) ? value.StringValue : defaultValue;

    /// <summary>Stores an int, replacing whatever <paramref name="key"/> held.</summary>
    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    /// <summary>Stores a float, replacing whatever <paramref name="key"/> held. NaN and infinities are kept and saved too.</summary>
    public void SetFloat(string key, float value) => Set(key, StoreValue.Of(value));

    /// <summary>Stores a string, replacing whatever <paramref name="key"/> held.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoreValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _changed |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>
    /// Called by the host once at the end of every frame: hands what changed since the last commit to the writer.
    /// Without a change it does nothing and allocates nothing; a save that failed is retried by the writer itself.
    /// </summary>
    public void Commit()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_writer is null)
        {
            _changed = false;
            return;
        }

        if (!_changed)
        {
            return;
        }

        _changed = false;
        _writer.Submit(_writer.RentSnapshot().Fill(++_version, _values));
    }

    /// <summary>
    /// Blocks until everything committed so far is on disk, at most 10 s (then logs an error).
    /// True when it is; false after a failed save (already logged) or the timeout.
    /// </summary>
    public bool Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return Flush(s_flushTimeout);
    }

    /// <summary>Commits, waits for the writer, stops it and releases the data folder.</summary>
    public void Dispose() => Close();

    /// <summary>
    /// Like <see cref="Dispose"/>, and tells whether everything committed reached the disk, so a caller can report a
    /// final save that failed instead of ending as if all was well. True for an in-memory store and when already closed.
    /// </summary>
    public bool Close()
    {
        if (_disposed)
        {
            return _closedSaved;
        }

        var saved = true;
        if (_writer is not null)
        {
            Commit();
            saved = Flush();
            _writer.Dispose();
        }

        _folderLock?.Dispose();
        _disposed = true;
        _closedSaved = saved;
        return saved;
    }

    internal bool Flush(TimeSpan timeout) => _writer?.Flush(timeout) ?? true;

    private static (StorePaths Paths, DataFolderLock FolderLock) Lock(string dataFolder, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        ArgumentNullException.ThrowIfNull(log);

        var paths = new StorePaths(Path.GetFullPath(dataFolder));
        Directory.CreateDirectory(paths.Folder);
        return (paths, DataFolderLock.Acquire(paths));
    }

    private static KeyValueStore Load(StorePaths paths, DataFolderLock folderLock, Log log, IStoreFiles files, TimeProvider? clock)
    {
        try
        {
            var (values, rewrite) = StoreLoader.Load(paths, log);
            return new KeyValueStore(values, new StoreWriter(paths, log, files, clock, () => folderLock.IsStillAtItsPath), folderLock, changed: rewrite);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    private bool TryGet(string key, StoreValueKind kind, out StoreValue value) =>
        _values.TryGetValue(key, out value) && value.Kind == kind;

    private void Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out var existed);
        if (existed && slot.Equals(value))
        {
            return;
        }

        slot = value;
        _changed = true;
    }
}
