using System.Numerics;
using System.Runtime.InteropServices;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Static renderers with one shape and material: the backend merges or instances them, and rebuilds only
/// when <see cref="RenderWorld.StaticVersion"/> changes. Matrices include each renderer's size.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<Matrix4x4> _worlds = [];
    private readonly List<MeshRenderer> _renderers = [];

    internal StaticBatch(StaticBatchKey key)
    {
        Key = key;
    }

    public StaticBatchKey Key { get; }

    public MeshDescriptor Mesh => Key.Mesh;

    public Material Material => Key.Material;

    public int Count => _worlds.Count;

    public ReadOnlySpan<Matrix4x4> Worlds => CollectionsMarshal.AsSpan(_worlds);

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    internal void Clear()
    {
        _worlds.Clear();
        _renderers.Clear();
    }

    internal void Add(MeshRenderer renderer, Matrix4x4 world)
    {
        _renderers.Add(renderer);
        _worlds.Add(world);
    }
}
