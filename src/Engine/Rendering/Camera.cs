using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// A perspective view from its object's position along its forward (+Z). Cameras draw in order of
/// <see cref="Depth"/>, lowest first. Screen points are pixels from the top-left corner, like the
/// mouse position; the screen size comes from <see cref="RenderSettings"/>, which the backend keeps current.
/// Scale on the camera's object is ignored.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private RenderWorld? _world;
    private float _fieldOfView = 60f;
    private float _nearClip = 0.1f;
    private float _farClip = 1000f;

    /// <summary>The main camera of the host running on this thread, or null.</summary>
    public static Camera? Main => ThreadHost.HasCurrent ? RenderWorld.Of(ThreadHost.Current).MainCamera : null;

    /// <summary>Vertical field of view in degrees, kept within 1..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }

    public float NearClipPlane
    {
        get => _nearClip;
        set => _nearClip = float.IsFinite(value) ? MathF.Max(1e-3f, value) : 0.1f;
    }

    public float FarClipPlane
    {
        get => _farClip;
        set => _farClip = float.IsFinite(value) ? MathF.Max(_nearClip + 1e-3f, value) : 1000f;
    }

    /// <summary>
    /// The least distance this camera draws whatever the quality level's draw distance says (still
    /// within <see cref="FarClipPlane"/>): a view from the air needs the ground far below and the horizon.
    /// </summary>
    public float MinDrawDistance { get; set; }

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Sky;

    /// <summary>RGBA 0..1, used when <see cref="ClearMode"/> is <see cref="CameraClearMode.SolidColor"/>.</summary>
    public Vector4 BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public float Depth { get; set; }

    /// <summary>Layers this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Width over height of the screen this camera draws to.</summary>
    public float Aspect => Settings.Aspect;

    /// <summary>Row-vector matrix from world space to this camera's space (+Z forward, no scale).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    private RenderSettings Settings => RenderSettings.Of(Host);

    /// <summary>Pixels from the top-left corner in X and Y; Z is the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var viewport = WorldToViewportPoint(worldPoint);
        var settings = Settings;
        return new Vector3(viewport.X * settings.ScreenWidth, viewport.Y * settings.ScreenHeight, viewport.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/> with X and Y in 0..1 across the visible screen.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint, WorldToCameraMatrix);
        var depth = local.Z;
        // Points on the camera plane have no projection; keep them finite.
        var safeDepth = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var tanHalf = MathF.Tan(_fieldOfView * 0.5f * Rotations.Deg2Rad);
        var ndcX = local.X / (safeDepth * tanHalf * Aspect);
        var ndcY = local.Y / (safeDepth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f, (1f - ndcY) * 0.5f, depth);
    }

    /// <summary>The ray from the camera through a screen pixel (top-left origin).</summary>
    public CameraRay ScreenPointToRay(Vector2 screenPoint)
    {
        var settings = Settings;
        return ViewportPointToRay(new Vector2(screenPoint.X / settings.ScreenWidth, screenPoint.Y / settings.ScreenHeight));
    }

    public CameraRay ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

    public CameraRay ViewportPointToRay(Vector2 viewportPoint)
    {
        var tanHalf = MathF.Tan(_fieldOfView * 0.5f * Rotations.Deg2Rad);
        var local = new Vector3(((viewportPoint.X * 2f) - 1f) * tanHalf * Aspect, (1f - (viewportPoint.Y * 2f)) * tanHalf, 1f);
        var direction = Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
        return new CameraRay(Transform.Position, direction);
    }

    /// <summary>The world point at <paramref name="screenPoint"/>.Z metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var ray = ScreenPointToRay(screenPoint);
        var forward = Transform.Forward;
        var along = Vector3.Dot(ray.Direction, forward);
        return ray.GetPoint(screenPoint.Z / MathF.Max(along, 1e-6f));
    }

    /// <summary>This camera's view for culling; build it once per frame and test many objects against it.</summary>
    public ViewFrustum Frustum => new(WorldToCameraMatrix, _fieldOfView, Aspect, _nearClip, _farClip);

    /// <summary>Whether a world-space sphere may be seen; false only when it is surely outside the view.</summary>
    public bool IsVisible(Vector3 centre, float radius) => Frustum.Intersects(centre, radius);

    protected override void OnEnable()
    {
        _world = RenderWorld.Of(Host);
        _world.Add(this);
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }
}
