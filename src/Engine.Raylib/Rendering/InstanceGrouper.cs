using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Gathers a pass's opaque moving meshes and draws those that share a shape, colour and glow with one
/// instanced call each (every draw call costs 20-35 µs of the main thread under software rendering);
/// runs shorter than <see cref="MinInstances"/> are drawn one by one. Reuses its lists, so a steady
/// frame allocates nothing.
/// </summary>
internal sealed class InstanceGrouper
{
    /// <summary>Below this many copies, separate draws cost less than setting up an instanced one.</summary>
    public const int MinInstances = 3;

    private static readonly DrawOrder s_order = new();

    // Cached, because sorting through an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<Pending> s_compare = s_order.Compare;
    private readonly List<Pending> _pending = new(256);
    private Matrix4x4[] _models = new Matrix4x4[64];

    public int Count => _pending.Count;

    public void Clear() => _pending.Clear();

    public void Add(GpuMeshCache.Entry mesh, in Matrix4x4 model, Color color, float glow) =>
        _pending.Add(new Pending(mesh, model, color, glow));

    /// <summary>Draws everything added since <see cref="Clear"/>; <paramref name="instancing"/> false draws one by one (the like-for-like path).</summary>
    public void Draw(WorldRenderer renderer, bool instancing)
    {
        if (!instancing)
        {
            foreach (var draw in _pending)
            {
                renderer.DrawMesh(draw.Mesh.Mesh, draw.Model, draw.Color, draw.Glow);
            }

            return;
        }

        CollectionsMarshal.AsSpan(_pending).Sort(s_compare);
        var start = 0;
        while (start < _pending.Count)
        {
            var end = start + 1;
            while (end < _pending.Count && s_order.SameGroup(_pending[start], _pending[end]))
            {
                end++;
            }

            DrawRun(renderer, start, end - start);
            start = end;
        }
    }

    private void DrawRun(WorldRenderer renderer, int start, int count)
    {
        var first = _pending[start];
        if (count < MinInstances)
        {
            for (var i = start; i < start + count; i++)
            {
                renderer.DrawMesh(_pending[i].Mesh.Mesh, _pending[i].Model, _pending[i].Color, _pending[i].Glow);
            }

            return;
        }

        if (_models.Length < count)
        {
            Array.Resize(ref _models, Math.Max(count, _models.Length * 2));
        }

        for (var i = 0; i < count; i++)
        {
            _models[i] = _pending[start + i].Model;
        }

        renderer.DrawMeshInstanced(first.Mesh.Mesh, _models.AsSpan(0, count), first.Color, first.Glow);
    }

    private readonly record struct Pending(GpuMeshCache.Entry Mesh, Matrix4x4 Model, Color Color, float Glow);

    private sealed class DrawOrder
    {
        public int Compare(Pending a, Pending b)
        {
            var byMesh = a.Mesh.Id.CompareTo(b.Mesh.Id);
            if (byMesh != 0)
            {
                return byMesh;
            }

            var byColor = Pack(a.Color).CompareTo(Pack(b.Color));
            return byColor != 0 ? byColor : a.Glow.CompareTo(b.Glow);
        }

        public bool SameGroup(in Pending a, in Pending b) => a.Mesh.Id == b.Mesh.Id && Pack(a.Color) == Pack(b.Color) && a.Glow == b.Glow;

        private static uint Pack(Color color) => ((uint)color.R << 24) | ((uint)color.G << 16) | ((uint)color.B << 8) | color.A;
    }
}
