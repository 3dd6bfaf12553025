namespace FrontlineDelta.Engine.Rendering;

public sealed partial class RenderWorld
{
    private readonly Dictionary<StaticBatchKey, StaticBatch> _batchesByKey = [];
    private readonly List<StaticBatch> _batches = [];
    private int _builtStaticVersion = -1;

    /// <summary>
    /// Grows whenever static content changes: a static renderer enabled, disabled, edited or moved, or a
    /// scene unloaded. The backend rebuilds its merged geometry when this differs from what it built.
    /// </summary>
    public int StaticVersion { get; private set; }

    /// <summary>Static renderers grouped by geometry and material, as of the last <see cref="Collect"/>.</summary>
    public IReadOnlyList<StaticBatch> StaticBatches => _batches;

    /// <summary>Tells the backend that static content changed in a way the world cannot see (rarely needed).</summary>
    public void MarkStaticChanged() => StaticVersion++;

    private void CheckStaticMoves()
    {
        foreach (var renderer in _static)
        {
            if (renderer.StaticStamp != renderer.Transform.ChangeStamp)
            {
                MarkStaticChanged();
                return;
            }
        }
    }

    private void RebuildStaticBatchesIfNeeded()
    {
        if (_builtStaticVersion == StaticVersion)
        {
            return;
        }

        _builtStaticVersion = StaticVersion;
        foreach (var batch in _batches)
        {
            batch.Clear();
        }

        foreach (var renderer in _static)
        {
            var key = new StaticBatchKey(renderer.Geometry, renderer.Material, renderer.CastShadows);
            if (!_batchesByKey.TryGetValue(key, out var batch))
            {
                batch = new StaticBatch(key);
                _batchesByKey.Add(key, batch);
                _batches.Add(batch);
            }

            batch.Add(renderer, renderer.WorldMatrix);
            renderer.StaticStamp = renderer.Transform.ChangeStamp;
        }

        // Drop groups that emptied so the backend does not keep meshes for content that is gone.
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            if (_batches[i].Count == 0)
            {
                _batchesByKey.Remove(_batches[i].Key);
                _batches.RemoveAt(i);
            }
        }
    }
}
