using System.Diagnostics;
using System.Numerics;
using FrontlineDelta.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FrontlineDelta.FrameCost;

/// <summary>
/// The baselines: raylib alone drawing the same boxes with the same shaders in the already open
/// window, each with the technique its engine row uses (one draw each, instanced, merged into static
/// cells, a shadow-map pass, blob discs), and nothing of the engine's scene, culling or grouping.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private static readonly Color s_sky = new(158, 184, 209, 255);
    private static readonly Color s_groundColor = new(90, 110, 70, 255);
    private static readonly Color s_boxColor = new(170, 120, 80, 255);
    private readonly Mesh _cube = Rl.GenMeshCube(1f, 1f, 1f);
    private readonly Mesh _ground;
    private readonly Matrix4x4[] _matrices;
    private readonly Vector3[] _positions;
    private readonly Camera3D _camera;
    private readonly LitShader _shader = new();
    private readonly LitShader _instanced = new(instanced: true);
    private readonly LitShader _shadowed = new(shadowMap: true);
    private readonly LitShader _instancedShadowed = new(shadowMap: true, instanced: true);
    private readonly LightingFrame _lighting = LightingFrame.Default;
    private readonly StaticBatch _merged = new();
    private bool _hasMerged;
    private ShadowMapRenderer? _shadowMap;
    private DynamicMesh? _blobs;

    private readonly int _shadowMapSize;

    /// <param name="shadowMapSize">The engine's shadow map size at its current quality level, so both sides fill the same map.</param>
    public BareLoop(int boxes, int shadowMapSize)
    {
        _shadowMapSize = shadowMapSize > 0 ? shadowMapSize : 1024;
        _positions = BoxField.Positions(boxes);
        _ground = Rl.GenMeshPlane(BoxField.Extent(boxes) + 10f, BoxField.Extent(boxes) + 10f, 1, 1);
        _camera = BenchCamera.View(boxes).ToRaylib();
        _matrices = new Matrix4x4[_positions.Length];
        for (var i = 0; i < _positions.Length; i++)
        {
            _matrices[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(RaylibSpace.Point(_positions[i])));
        }
    }

    public double OneEachMs(int warmup, int frames) => Time(warmup, frames, () =>
    {
        Begin(_shader);
        _shader.SetColor(s_boxColor);
        for (var i = 0; i < _matrices.Length; i++)
        {
            Rl.DrawMesh(_cube, _shader.Material, _matrices[i]);
        }

        Rl.EndMode3D();
    });

    public double InstancedMs(int warmup, int frames) => Time(warmup, frames, () =>
    {
        Begin(_shader);
        DrawInstanced(_instanced);
        Rl.EndMode3D();
    });

    public double MergedMs(int warmup, int frames)
    {
        EnsureMerged();
        return Time(warmup, frames, () =>
        {
            Begin(_shader);
            _shader.SetColor(Color.White);
            foreach (var cell in _merged.Chunks)
            {
                Rl.DrawMesh(cell.Mesh, _shader.Material, Matrix4x4.Identity);
            }

            DriverFlush.Submit();
            Rl.EndMode3D();
        });
    }

    public double ShadowMapMs(int warmup, int frames)
    {
        _shadowMap ??= new ShadowMapRenderer(_shadowMapSize);
        return Time(warmup, frames, () =>
        {
            var map = _shadowMap;
            map.Begin(Vector3.Zero, _lighting.SunDirection);
            Rl.DrawMesh(_ground, map.DepthMaterial, Matrix4x4.Identity);
            fixed (Matrix4x4* first = _matrices)
            {
                Rl.DrawMeshInstanced(_cube, map.InstancedDepthMaterial, first, _matrices.Length);
            }

            map.End();
            Rl.BeginMode3D(_camera);
            map.Bind();
            _shadowed.Apply(_lighting, _camera.Position);
            _shadowed.SetShadowMap(map.Matrices, ShadowMapRenderer.Slot);
            _instancedShadowed.SetShadowMap(map.Matrices, ShadowMapRenderer.Slot);
            _shadowed.SetColor(s_groundColor);
            Rl.DrawMesh(_ground, _shadowed.Material, Matrix4x4.Identity);
            DriverFlush.Submit();
            DrawInstanced(_instancedShadowed);
            Rl.EndMode3D();
            map.Unbind();
        });
    }

    /// <summary>Instanced boxes plus a soft disc under each, written into one dynamic mesh every frame.</summary>
    public double BlobsMs(int warmup, int frames)
    {
        _blobs ??= new DynamicMesh(BlobShadowRenderer.Capacity * 10, DiscIndices());
        return Time(warmup, frames, () =>
        {
            Begin(_shader);
            DrawInstanced(_instanced);
            var blobs = _blobs;
            blobs.Begin();
            for (var i = 0; i < _positions.Length && blobs.HasRoom(10); i++)
            {
                var c = RaylibSpace.Point(_positions[i]) with { Y = 0.03f };
                blobs.Vertex(c, Vector2.Zero, new Color(0, 0, 0, 160));
                for (var s = 0; s <= 8; s++)
                {
                    var angle = s * MathF.Tau / 8f;
                    blobs.Vertex(c + new Vector3(MathF.Cos(angle) * 0.85f, 0f, MathF.Sin(angle) * 0.85f), Vector2.Zero, new Color(0, 0, 0, 0));
                }

                blobs.AddTriangles(8);
            }

            // The discs wind clockwise seen from above, as the engine's do: with culling on they would all be
            // dropped, and this side would price no disc at all.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            _shader.SetUnlit(1f);
            _shader.SetColor(Color.White);
            blobs.Draw(_shader.Material);
            _shader.SetUnlit(0f);
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
            Rl.EndMode3D();
        });
    }

    public void Dispose()
    {
        Rl.UnloadMesh(_cube);
        Rl.UnloadMesh(_ground);
        _merged.Dispose();

        _shadowMap?.Dispose();
        _blobs?.Dispose();
        _shader.Dispose();
        _instanced.Dispose();
        _shadowed.Dispose();
        _instancedShadowed.Dispose();
    }

    /// <summary>Opens the 3D pass with the lights uploaded and the ground drawn and flushed, as the engine flushes its static world.</summary>
    private void Begin(LitShader shader)
    {
        Rl.BeginMode3D(_camera);
        shader.Apply(_lighting, _camera.Position);
        shader.SetColor(s_groundColor);
        Rl.DrawMesh(_ground, shader.Material, Matrix4x4.Identity);
        DriverFlush.Submit();
    }

    private void DrawInstanced(LitShader instanced)
    {
        instanced.Apply(_lighting, _camera.Position);
        instanced.SetColor(s_boxColor);
        fixed (Matrix4x4* first = _matrices)
        {
            Rl.DrawMeshInstanced(_cube, instanced.Material, first, _matrices.Length);
        }
    }

    private static double Time(int warmup, int frames, Action draw)
    {
        var samples = new List<double>(frames);
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            clock.Restart();
            Rl.BeginDrawing();
            Rl.ClearBackground(s_sky);
            draw();
            Rl.EndDrawing();
            if (frame >= warmup)
            {
                samples.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        return Median.Of(samples);
    }

    /// <summary>Every box's cube baked into static cells with its colour in the vertices, as the engine's static batches are (set-up only: the timed loop draws the cells itself).</summary>
    private void EnsureMerged()
    {
        if (_hasMerged)
        {
            return;
        }

        var geometry = MeshGeometry.FromRaylib(_cube);
        foreach (var position in _positions)
        {
            _merged.Add(geometry, Matrix4x4.CreateTranslation(RaylibSpace.Point(position)), s_boxColor);
        }

        _merged.Flush();
        _hasMerged = true;
    }

    private static ushort[] DiscIndices()
    {
        var indices = new ushort[BlobShadowRenderer.Capacity * 8 * 3];
        var k = 0;
        for (var blob = 0; blob < BlobShadowRenderer.Capacity; blob++)
        {
            var first = blob * 10;
            for (var s = 0; s < 8; s++)
            {
                indices[k++] = (ushort)first;
                indices[k++] = (ushort)(first + 1 + s);
                indices[k++] = (ushort)(first + 2 + s);
            }
        }

        return indices;
    }
}
