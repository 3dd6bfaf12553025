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
internal sealed unsafe class InstanceGrouper
{
    /// <summary>Below this many copies, separate draws cost less than setting up an instanced one.</summary>
    public const int MinInstances = 3;

    // Cached, because sorting with a method group makes a new delegate on every call.
    private static readonly Comparison<Pending> s_order = static (a, b) => Order(a, b);
    private static readonly Comparison<Pending> s_byMesh = static (a, b) => ByMesh(a, b);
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

        // Often already in order (many copies of one thing, or the same scene as last frame's sort
        // left it): one pass to check costs less than sorting large structs again.
        if (!IsSorted(byMeshOnly: false))
        {
            CollectionsMarshal.AsSpan(_pending).Sort(s_order);
        }

        var pending = CollectionsMarshal.AsSpan(_pending);
        var start = 0;
        while (start < pending.Length)
        {
            var end = start + 1;
            while (end < pending.Length && Order(pending[start], pending[end]) == 0)
            {
                end++;
            }

            DrawRun(renderer, start, end - start);
            start = end;
        }
    }

    /// <summary>
    /// Draws everything added into a depth-only pass: colour and glow do not matter there, so every
    /// caster of one shape goes into one instanced call.
    /// </summary>
    public void DrawDepth(Material depth, Material instancedDepth, bool instancing)
    {
        if (!instancing)
        {
            foreach (var draw in _pending)
            {
                Rl.DrawMesh(draw.Mesh.Mesh, depth, draw.Model);
            }

            return;
        }

        if (!IsSorted(byMeshOnly: true))
        {
            CollectionsMarshal.AsSpan(_pending).Sort(s_byMesh);
        }

        var start = 0;
        while (start < _pending.Count)
        {
            var end = start + 1;
            while (end < _pending.Count && _pending[end].Mesh.Id == _pending[start].Mesh.Id)
            {
                end++;
            }

            var count = end - start;
            if (count < MinInstances)
            {
                for (var i = start; i < end; i++)
                {
                    Rl.DrawMesh(_pending[i].Mesh.Mesh, depth, _pending[i].Model);
                }
            }
            else
            {
                var models = Gather(start, count);
                fixed (Matrix4x4* first = models)
                {
                    Rl.DrawMeshInstanced(_pending[start].Mesh.Mesh, instancedDepth, first, count);
                }
            }

            start = end;
        }
    }

    // Compared in place: the pending draws are large structs, and copying two per comparison showed at thousands of draws.
    private bool IsSorted(bool byMeshOnly)
    {
        var pending = CollectionsMarshal.AsSpan(_pending);
        for (var i = 1; i < pending.Length; i++)
        {
            if ((byMeshOnly ? ByMesh(pending[i - 1], pending[i]) : Order(pending[i - 1], pending[i])) > 0)
            {
                return false;
            }
        }

        return true;
    }

    // By shape and colour (one key), then glow: a run of equal keys is one instanced draw.
    private static int Order(in Pending a, in Pending b)
    {
        var byKey = a.Key.CompareTo(b.Key);
        return byKey != 0 ? byKey : a.Glow.CompareTo(b.Glow);
    }

    private static int ByMesh(in Pending a, in Pending b) => a.Mesh.Id.CompareTo(b.Mesh.Id);

    private static uint Pack(Color color) => ((uint)color.R << 24) | ((uint)color.G << 16) | ((uint)color.B << 8) | color.A;

    private void DrawRun(WorldRenderer renderer, int start, int count)
    {
        if (count < MinInstances)
        {
            DrawEach(renderer, start, count);
            return;
        }

        var first = _pending[start];
        renderer.DrawMeshInstanced(first.Mesh.Mesh, Gather(start, count), first.Color, first.Glow);
    }

    private Span<Matrix4x4> Gather(int start, int count)
    {
        if (_models.Length < count)
        {
            Array.Resize(ref _models, Math.Max(count, _models.Length * 2));
        }

        var pending = CollectionsMarshal.AsSpan(_pending).Slice(start, count);
        for (var i = 0; i < count; i++)
        {
            _models[i] = pending[i].Model;
        }

        return _models.AsSpan(0, count);
    }

    private void DrawEach(WorldRenderer renderer, int start, int count)
    {
        for (var i = start; i < start + count; i++)
        {
            var draw = _pending[i];
            renderer.DrawMesh(draw.Mesh.Mesh, draw.Model, draw.Color, draw.Glow);
        }
    }

    private readonly record struct Pending(GpuMeshCache.Entry Mesh, Matrix4x4 Model, Color Color, float Glow)
    {
        /// <summary>The shape's id above the packed colour, so ordering by both is one comparison.</summary>
        public ulong Key { get; } = ((ulong)(uint)Mesh.Id << 32) | Pack(Color);
    }
}
