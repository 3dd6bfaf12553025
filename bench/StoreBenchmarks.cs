using BenchmarkDotNet.Attributes;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Bench;

/// <summary>
/// What a frame pays for saving: a write on the main thread plus the end-of-frame commit that
/// hands the snapshot to the background writer. The baseline is a plain dictionary write.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private readonly Dictionary<string, int> _plain = new(StringComparer.Ordinal);
    private KeyValueStore _store = null!;
    private string _folder = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("frontline-bench-").FullName;
        _store = KeyValueStore.Open(_folder, Log.Silent());
        for (var i = 0; i < 40; i++)
        {
            _store.SetInt($"Key{i}", i);
        }

        _store.Commit();
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "dictionary write")]
    public void DictionaryWrite() => _plain["C"] = ++_value;

    [Benchmark(Description = "store write")]
    public void StoreWrite() => _store.SetInt("C", ++_value);

    [Benchmark(Description = "store write + end-of-frame commit")]
    public void StoreWriteAndCommit()
    {
        _store.SetInt("C", ++_value);
        _store.Commit();
    }
}
