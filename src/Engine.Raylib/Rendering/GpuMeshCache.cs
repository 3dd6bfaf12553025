using FrontlineDelta.Engine.Rendering;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>Each generated shape uploaded once per window, with its raylib-space geometry kept for merging.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<MeshDescriptor, Entry> _entries = [];
    private MeshDescriptor _last;
    private Entry? _lastEntry;

    public int Count => _entries.Count;

    /// <summary>Consecutive draws mostly share a shape, so the last one is kept at hand.</summary>
    public Entry Get(MeshDescriptor descriptor)
    {
        if (_lastEntry is not null && descriptor == _last)
        {
            return _lastEntry;
        }

        if (!_entries.TryGetValue(descriptor, out var entry))
        {
            var geometry = MeshGeometry.FromEngine(MeshCache.Get(descriptor));
            entry = new Entry(geometry.Upload(), geometry, _entries.Count);
            _entries.Add(descriptor, entry);
        }

        _last = descriptor;
        _lastEntry = entry;
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Rl.UnloadMesh(entry.Mesh);
        }

        _entries.Clear();
        _lastEntry = null;
    }

    /// <param name="Id">Unique in this cache, so draws can be ordered by shape.</param>
    internal sealed record Entry(Mesh Mesh, MeshGeometry Geometry, int Id);
}
