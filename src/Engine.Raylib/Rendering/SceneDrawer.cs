using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Rendering;
using Raylib_cs;
using EngineCamera = FrontlineDelta.Engine.Rendering.Camera;
using EngineMaterial = FrontlineDelta.Engine.Rendering.Material;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Turns the host's render world into raylib draws, once per camera in depth order: sky or clear,
/// merged static geometry (rebuilt only when the world's static version changes), moving meshes,
/// blob shadows, then particles and billboards. Reuses every list, so a steady frame allocates nothing.
/// </summary>
internal sealed partial class SceneDrawer : IDisposable
{
    private static readonly Color s_noCameraColor = new(20, 24, 30, 255);
    private readonly WorldRenderer _renderer;
    private readonly GpuMeshCache _meshes = new();
    private readonly List<StaticLoose> _staticLoose = [];
    private readonly List<int> _transparent = new(64);
    private readonly InstanceGrouper _opaque = new();
    private readonly InstanceGrouper _casters = new();
    private readonly List<(float DistanceSquared, int Index)> _lightPick = new(16);
    private int _builtStaticVersion = -1;
    private ShadowMapRenderer? _shadowMap;

    public SceneDrawer(WorldRenderer renderer)
    {
        _renderer = renderer;
    }

    /// <summary>Shapes uploaded so far.</summary>
    public int MeshCount => _meshes.Count;

    /// <summary>Draws every camera of the host; returns false (after clearing) when the scene has none.</summary>
    public bool Draw(GameHost host, Action<GameHost, WorldRenderer>? extra)
    {
        var world = RenderWorld.Of(host);
        var settings = RenderSettings.Of(host);
        var main = world.MainCamera;
        world.Collect(main);
        var collectedFor = main;
        RebuildStaticIfNeeded(world);
        if (world.Cameras.Count == 0)
        {
            Clear(s_noCameraColor);
            return false;
        }

        var cameras = world.Cameras;
        if (cameras[0].ClearMode == CameraClearMode.DepthOnly)
        {
            Clear(Color.Black);
        }

        for (var c = 0; c < cameras.Count; c++)
        {
            // Each camera culls the moving renderers for itself; the main camera's list is already there.
            var camera = cameras[c];
            if (camera != collectedFor)
            {
                world.Collect(camera);
                collectedFor = camera;
            }

            DrawCamera(world, settings, camera, camera == main ? extra : null, host);
        }

        return true;
    }

    public void Dispose()
    {
        _shadowMap?.Dispose();
        _meshes.Dispose();
    }

    private void DrawCamera(RenderWorld world, RenderSettings settings, EngineCamera camera, Action<GameHost, WorldRenderer>? extra, GameHost host)
    {
        // The quality level draws the world only so far, lights it with so many point lights and sizes the shadow map.
        var quality = QualitySettings.Of(host);
        _renderer.Surfaces.Update(quality);
        _renderer.Static.DetailScale = quality.LodBias;
        var view = new CameraView
        {
            Position = camera.Transform.Position,
            Rotation = camera.Transform.Rotation,
            FieldOfViewDegrees = camera.FieldOfView,
            Near = camera.NearClipPlane,
            Far = MathF.Min(camera.FarClipPlane, MathF.Max(camera.NearClipPlane + 1f, MathF.Max(quality.Current.DrawDistance, camera.MinDrawDistance))),
        };
        var lighting = BuildLighting(world, settings, view.Position, quality.Current.PointLights);
        var empty = IsEmpty(world) && extra is null;
        var mapped = settings.ShadowMode == ShadowMode.ShadowMap || quality.UsesShadowMap;
        var shadowMap = !empty && mapped && settings.Sun is not null ? DrawShadowMap(world, view, lighting, quality, settings.Instancing) : null;
        switch (camera.ClearMode)
        {
            case CameraClearMode.Sky:
                _renderer.DrawSky(view, SkyColors.Zenith(settings), SkyColors.Horizon(settings));
                break;
            case CameraClearMode.SolidColor:
                Clear(ToColor(camera.BackgroundColor));
                break;
            default:
                // Draws over earlier cameras: their colours stay, their depth does not hide ours.
                _renderer.Recording?.Add(new DrawOp { Kind = DrawOpKind.DepthClear });
                DepthClear.Clear();
                break;
        }

        if (empty)
        {
            // Nothing in 3D (a menu or splash camera): the clear is the whole frame, and no shader is needed.
            return;
        }

        if (camera.ClearMode == CameraClearMode.Sky)
        {
            // A software rasteriser paints the sky while the world is submitted, instead of after it with the rest.
            _renderer.Flush();
        }

        _renderer.Begin(view, lighting, shadowMap);

        var mask = camera.CullingMask;
        if (mask.Value == Objects.LayerMask.Everything.Value)
        {
            _renderer.DrawStatic(new ViewCells(new ViewFrustum(camera.WorldToCameraMatrix, camera.FieldOfView, camera.Aspect, view.Near, view.Far), _renderer.CameraPosition));
        }

        DrawStaticLoose(mask);
        // A software rasteriser shades the static world while the moving meshes and effects are submitted.
        _renderer.Flush();
        DrawDynamic(world, settings.ShadowMode == ShadowMode.Blob && shadowMap is null, settings.Instancing);
        extra?.Invoke(host, _renderer);
        QueueEffects(world, _renderer.CameraPosition);
        _renderer.End();
        shadowMap?.Unbind();
    }

    /// <summary>The depth pass from the sun over the area ahead of the camera; null if the map could not be made.</summary>
    private ShadowMapRenderer? DrawShadowMap(RenderWorld world, in CameraView view, in LightingFrame lighting, QualitySettings quality, bool instancing)
    {
        var size = quality.Current.ShadowMapSize > 0 ? quality.Current.ShadowMapSize : 1024;
        if (_shadowMap is not null && _shadowMap.Size != size)
        {
            _shadowMap.Dispose();
            _shadowMap = null;
        }

        _shadowMap ??= new ShadowMapRenderer(size);
        if (!_shadowMap.IsValid)
        {
            return null;
        }

        // Close fit: the shadow distance is how far ahead shadows reach, the map covering that much ground a third
        // of the way ahead (sharp, but it swims as the view turns). Stable fit: the map covers the distance all
        // round the eye and moves in whole texels, so shadows hold still at half the sharpness.
        var extent = quality.ShadowDistance > 0f ? Math.Clamp(quality.ShadowDistance, 10f, 200f) : ShadowMapRenderer.DefaultExtent;
        var stable = quality.ShadowProjection == ShadowProjection.StableFit;
        if (stable)
        {
            extent = MathF.Min(extent * 2f, 200f);
        }

        var draws = world.DynamicDraws;
        _casters.Clear();
        for (var i = 0; i < draws.Length; i++)
        {
            ref readonly var draw = ref draws[i];
            if (draw.CastShadows && draw.Material.Albedo.W >= 0.999f)
            {
                _casters.Add(_meshes.Get(draw.Mesh), RaylibSpace.ModelMatrix(draw.World), default, 0f);
            }
        }

        var eye = RaylibSpace.Point(view.Position);
        _shadowMap.Begin(Focus(view, extent, size, stable), lighting.SunDirection, extent);
        DrawDepth(_shadowMap, eye, instancing);
        // Cascades: smaller maps nearer the eye, each about twice the last, so near shadows get the finer texels.
        var fractions = quality.ShadowCascades >= 4 ? s_fourCascades : quality.ShadowCascades >= 2 ? s_twoCascades : [];
        _shadowMap.UseCascades(fractions.Length);
        for (var c = 0; c < fractions.Length; c++)
        {
            var part = MathF.Max(4f, extent * fractions[c]);
            DrawDepth(_shadowMap.BeginCascade(c, Focus(view, part, Math.Max(256, size / 2), stable), lighting.SunDirection, part), eye, instancing);
        }

        return _shadowMap;
    }

    private static readonly float[] s_twoCascades = [1f / 3f];
    private static readonly float[] s_fourCascades = [1f / 15f, 3f / 15f, 7f / 15f];

    private static Vector3 Focus(in CameraView view, float extent, int size, bool stable)
    {
        if (!stable)
        {
            return RaylibSpace.Point(view.Position + (view.Forward * (extent / 3f)));
        }

        var texel = extent / size;
        var eye = RaylibSpace.Point(view.Position);
        return new Vector3(MathF.Round(eye.X / texel) * texel, MathF.Round(eye.Y / texel) * texel, MathF.Round(eye.Z / texel) * texel);
    }

    private void DrawDepth(ShadowMapRenderer map, Vector3 eye, bool instancing)
    {
        _renderer.Static.Draw(map.DepthMaterial, eye);
        _casters.DrawDepth(map.DepthMaterial, map.InstancedDepthMaterial, instancing);
        map.End();
    }

    private void DrawDynamic(RenderWorld world, bool shadows, bool instancing)
    {
        var draws = world.DynamicDraws;
        _transparent.Clear();
        _opaque.Clear();
        var ground = _renderer.Static.Ground;
        for (var i = 0; i < draws.Length; i++)
        {
            ref readonly var draw = ref draws[i];
            var entry = _meshes.Get(draw.Mesh);
            if (draw.Material.Albedo.W < 0.999f)
            {
                _transparent.Add(i);
            }
            else
            {
                _opaque.Add(entry, RaylibSpace.ModelMatrix(draw.World), ToColor(draw.Material.Albedo), Glow(draw.Material));
            }

            if (shadows && draw.CastShadows)
            {
                QueueBlob(entry.Geometry, draw.World, ground);
            }
        }

        _opaque.Draw(_renderer, instancing);
        foreach (var i in _transparent)
        {

            ref readonly var draw = ref draws[i];
            _renderer.DrawMesh(_meshes.Get(draw.Mesh).Mesh, RaylibSpace.ModelMatrix(draw.World), ToColor(draw.Material.Albedo), Glow(draw.Material));
        }
    }

    private void QueueBlob(MeshGeometry geometry, in Matrix4x4 engineWorld, GroundIndex ground)
    {
        // The mesh's box in world space (raylib space).
        var (min, max) = BoxBounds.Transform(geometry.BoundsMin, geometry.BoundsMax, RenderCoordinates.ToRightHanded(engineWorld));
        var radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.85f;
        var bottom = new Vector3((min.X + max.X) * 0.5f, min.Y, (min.Z + max.Z) * 0.5f);
        _renderer.Shadows.Add(bottom, radius, 0.7f, ground);
    }

    private void QueueEffects(RenderWorld world, Vector3 cameraPosition)
    {
        var billboards = _renderer.Billboards;
        var emitters = world.Emitters;
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            foreach (ref readonly var particle in emitter.Particles)
            {
                billboards.Add(RaylibSpace.Point(particle.Position), new Vector2(particle.Size), ToColor(particle.Color), emitter.Additive, 0f, cameraPosition);
            }
        }

        var list = world.Billboards;
        for (var b = 0; b < list.Count; b++)
        {
            var billboard = list[b];
            // Engine rotation is clockwise-positive like its left-handed frame; the mirror makes it counter-clockwise.
            billboards.Add(RaylibSpace.Point(billboard.Position), billboard.Size, ToColor(billboard.Color), billboard.Additive, -billboard.RotationDegrees * MathF.PI / 180f, cameraPosition);
        }
    }

    private void Clear(Color color)
    {
        _renderer.Recording?.Add(new DrawOp { Kind = DrawOpKind.Clear, Color = color });
        Rl.ClearBackground(color);
    }

    private bool IsEmpty(RenderWorld world) =>
        _renderer.Static.MeshCount == 0 && _staticLoose.Count == 0 && world.DynamicDraws.Length == 0
        && world.Emitters.Count == 0 && world.Billboards.Count == 0;

    private static float Glow(in EngineMaterial material) => material.Unlit ? 1f : Math.Clamp(material.EmissiveStrength, 0f, 1f);

    internal static Color ToColor(Vector4 rgba) => new(
        (byte)(Math.Clamp(rgba.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(rgba.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(rgba.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(rgba.W, 0f, 1f) * 255f + 0.5f));

    private readonly record struct StaticLoose(Mesh Mesh, Matrix4x4 Model, Color Color, float Glow, int Layer);
}
