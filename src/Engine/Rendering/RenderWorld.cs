using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Everything the backend draws for one host: renderers, cameras, lights, particle emitters and
/// billboards register here while they are enabled and active, and <see cref="Collect"/> turns them
/// into draw lists once per frame without allocating after warm-up.
/// <para>
/// Coordinates: engine space is +X right, +Y up, +Z forward (left-handed), metres, with
/// System.Numerics row-vector matrices (v * M, translation in M41..M43). Raylib is right-handed with
/// column-vector matrices: mirror Z with <see cref="RenderCoordinates"/> and transpose when uploading.
/// Mesh winding is described on <see cref="MeshData"/>.
/// </para>
/// Also steps particles and billboards after late update, on scaled time.
/// </summary>
public sealed partial class RenderWorld : IHostSystem
{
    private readonly List<MeshRenderer> _dynamic = [];
    private readonly List<MeshRenderer> _static = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Camera> _camerasByDepth = [];
    private readonly List<Light> _lights = [];
    private MeshDraw[] _draws = new MeshDraw[64];
    private int _drawCount;

    internal RenderWorld()
    {
    }

    /// <summary>Moving renderers that passed culling in the last <see cref="Collect"/>.</summary>
    public ReadOnlySpan<MeshDraw> DynamicDraws => _draws.AsSpan(0, _drawCount);

    /// <summary>Every enabled camera, lowest <see cref="Camera.Depth"/> first, as of the last <see cref="Collect"/>.</summary>
    public IReadOnlyList<Camera> Cameras => _camerasByDepth;

    public IReadOnlyList<Light> Lights => _lights;

    public int DynamicRendererCount => _dynamic.Count;

    public int StaticRendererCount => _static.Count;

    /// <summary>The enabled camera tagged <see cref="Camera.MainCameraTag"/>, else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
            {
                if (camera.GameObject.CompareTag(Camera.MainCameraTag))
                {
                    return camera;
                }
            }

            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    public Light? FirstDirectionalLight
    {
        get
        {
            foreach (var light in _lights)
            {
                if (light.Type == LightType.Directional)
                {
                    return light;
                }
            }

            return null;
        }
    }

    public static RenderWorld Of(GameHost host) => host.Service<RenderWorld>();

    /// <summary>
    /// Gathers this frame's draw lists. With a camera, moving renderers outside its view or culling mask
    /// are left out; static batches are never culled here (the backend merges them whole).
    /// Call once per camera per frame, from the backend's render.
    /// </summary>
    public void Collect(Camera? camera = null)
    {
        SortCameras();
        CheckStaticMoves();
        RebuildStaticBatchesIfNeeded();

        var cull = camera is not null && camera.IsActiveAndEnabled;
        var frustum = cull ? camera!.Frustum : default;
        var mask = cull ? camera!.CullingMask : Objects.LayerMask.Everything;
        var previousCount = _drawCount;
        _drawCount = 0;
        foreach (var renderer in _dynamic)
        {
            if (cull)
            {
                if (!mask.Contains(renderer.GameObject.Layer)
                    || !frustum.Intersects(renderer.WorldMatrix.Translation, renderer.WorldBoundingRadius))
                {
                    continue;
                }
            }

            if (_drawCount == _draws.Length)
            {
                Array.Resize(ref _draws, _draws.Length * 2);
            }

            _draws[_drawCount++] = renderer.ToDraw();
        }

        // Draws past this frame's count named renderers, and through them whole scenes, long since left.
        if (previousCount > _drawCount)
        {
            Array.Clear(_draws, _drawCount, previousCount - _drawCount);
        }
    }

    void IHostSystem.SceneUnloading(Scene scene) => MarkStaticChanged();

    internal void Add(MeshRenderer renderer)
    {
        var list = renderer.IsStatic ? _static : _dynamic;
        renderer.WorldIndex = list.Count;
        list.Add(renderer);
        if (renderer.IsStatic)
        {
            MarkStaticChanged();
        }
    }

    internal void Remove(MeshRenderer renderer)
    {
        var list = renderer.IsStatic ? _static : _dynamic;
        var index = renderer.WorldIndex;
        if (index < 0 || index >= list.Count || list[index] != renderer)
        {
            return;
        }

        // Swap with the last so removal stays O(1) with thousands of renderers.
        var last = list[^1];
        list[index] = last;
        last.WorldIndex = index;
        list.RemoveAt(list.Count - 1);
        renderer.WorldIndex = -1;
        if (renderer.IsStatic)
        {
            MarkStaticChanged();
        }
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera)
    {
        _cameras.Remove(camera);
        _camerasByDepth.Remove(camera);
    }

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    private void SortCameras()
    {
        _camerasByDepth.Clear();
        foreach (var camera in _cameras)
        {
            // Insertion keeps equal depths in the order they were enabled.
            var i = _camerasByDepth.Count;
            while (i > 0 && _camerasByDepth[i - 1].Depth > camera.Depth)
            {
                i--;
            }

            _camerasByDepth.Insert(i, camera);
        }
    }
}
