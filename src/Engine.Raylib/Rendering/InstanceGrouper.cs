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

    // Cached, because sorting with a method group makes a new delegate on every call.
    private static readonly Comparison<Pending> s_order = Order;
    private readonly List<Pending> _pending = new(256);
    private Matrix4x4[] _models = new Matrix4x4[64];

    public void Clear() => _pending.Clear();

    public void Add(GpuMeshCache.Entry mesh, in Matrix4x4 model, Color color, float glow) =>
        _pending.Add(new Pending(mesh, model, color, glow));

    /// <summary>Draws everything added since <see cref="Clear"/>; <paramref name="instancing"/> false draws one by one (the like-for-like path).</summary>
    public void Draw(WorldRenderer renderer, bool instancing)
    {
        if (!instancing)
        {
            DrawEach(renderer, 0, _pending.Count);
            return;
        }

        CollectionsMarshal.AsSpan(_pending).Sort(s_order);
        var start = 0;
        while (start < _pending.Count)
        {
            var end = start + 1;
            while (end < _pending.Count && Order(_pending[start], _pending[end]) == 0)
            {
                end++;
            }

            DrawRun(renderer, start, end - start);
            start = end;
        }
    }

    // By shape, then colour, then glow: a run of equal keys is one instanced draw.
    private static int Order(Pending a, Pending b)
    {
        var byMesh = a.Mesh.Id.CompareTo(b.Mesh.Id);
        if (byMesh != 0)
        {
            return byMesh;
        }

        var byColor = Pack(a.Color).CompareTo(Pack(b.Color));
        return byColor != 0 ? byColor : a.Glow.CompareTo(b.Glow);
    }

    private static uint Pack(Color color) => ((uint)color.R << 24) | ((uint)color.G << 16) | ((uint)color.B << 8) | color.A;

    private void DrawRun(WorldRenderer renderer, int start, int count)
    {
        if (count < MinInstances)
        {
            DrawEach(renderer, start, count);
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

        var first = _pending[start];
        renderer.DrawMeshInstanced(first.Mesh.Mesh, _models.AsSpan(0, count), first.Color, first.Glow);
    }

    private void DrawEach(WorldRenderer renderer, int start, int count)
    {
        for (var i = start; i < start + count; i++)
        {
            var draw = _pending[i];
            renderer.DrawMesh(draw.Mesh.Mesh, draw.Model, draw.Color, draw.Glow);
        }
    }

    private readonly record struct Pending(GpuMeshCache.Entry Mesh, Matrix4x4 Model, Color Color, float Glow);
}
