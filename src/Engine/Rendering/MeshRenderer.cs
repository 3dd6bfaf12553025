using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Draws a generated primitive at its object's transform. It is drawn while enabled and active.
/// Static renderers are merged once by the backend: changing one (or moving its object) bumps the
/// world's <see cref="RenderWorld.StaticVersion"/>, which makes the backend rebuild its batches.
/// </summary>
public sealed class MeshRenderer : Component
{
    private MeshShape _shape = MeshShape.Box;
    private Vector3 _size = Vector3.One;
    private int _segments = MeshDescriptor.DefaultSegments;
    private Material _material = Material.Default;
    private bool _castShadows = true;
    private bool _isStatic;
    private RenderWorld? _world;
    private MeshDescriptor _geometry;
    private Matrix4x4 _sizeScale = Matrix4x4.Identity;
    private bool _geometryDirty = true;
    private Matrix4x4 _world4;
    private float _boundingRadius;
    private int _cachedStamp = -1;

    public MeshShape Shape
    {
        get => _shape;
        set => Change(ref _shape, value);
    }

    /// <summary>Size in metres, read per shape as <see cref="MeshDescriptor"/> describes.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>Segments around round shapes.</summary>
    public int Segments
    {
        get => _segments;
        set => Change(ref _segments, value);
    }

    public Material Material
    {
        get => _material;
        set => Change(ref _material, value, geometry: false);
    }

    public bool CastShadows
    {
        get => _castShadows;
        set => Change(ref _castShadows, value, geometry: false);
    }

    /// <summary>Level geometry that never moves: merged by the backend instead of drawn one by one.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value)
            {
                return;
            }

            var world = _world;
            world?.Remove(this);
            _isStatic = value;
            world?.Add(this);
        }
    }

    public MeshDescriptor Descriptor => new(_shape, _size, _segments);

    /// <summary>The shared geometry the backend uploads for this renderer.</summary>
    public MeshDescriptor Geometry
    {
        get
        {
            RefreshGeometry();
            return _geometry;
        }
    }

    /// <summary>Object-to-world matrix including <see cref="Size"/>; recomputed only when the transform moved.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return _world4;
        }
    }

    /// <summary>Radius of a world-space sphere about the object's position that holds the whole mesh.</summary>
    public float WorldBoundingRadius
    {
        get
        {
            Refresh();
            return _boundingRadius;
        }
    }

    /// <summary>Index in the world's list; only meaningful while registered.</summary>
    internal int WorldIndex { get; set; } = -1;

    internal int StaticStamp { get; set; } = -1;

    protected override void OnEnable()
    {
        // Caches may have been copied from a template by Instantiate.
        _cachedStamp = -1;
        _geometryDirty = true;
        _world = RenderWorld.Of(Host);
        _world.Add(this);
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }

    internal MeshDraw ToDraw() => new(this, Geometry, _material, WorldMatrix, Transform.ChangeStamp, _castShadows, GameObject.Layer);

    private void Change<T>(ref T field, T value, bool geometry = true)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (geometry)
        {
            _geometryDirty = true;
            _cachedStamp = -1;
        }

        if (_isStatic)
        {
            _world?.MarkStaticChanged();
        }
    }

    private void RefreshGeometry()
    {
        if (!_geometryDirty)
        {
            return;
        }

        _geometry = Descriptor.Normalize(out var scale);
        _sizeScale = Matrix4x4.CreateScale(scale);
        _geometryDirty = false;
    }

    private void Refresh()
    {
        var stamp = Transform.ChangeStamp;
        if (stamp == _cachedStamp && !_geometryDirty)
        {
            return;
        }

        RefreshGeometry();
        _world4 = _sizeScale * Transform.LocalToWorldMatrix;
        var maxScale = MathF.Sqrt(MathF.Max(
            new Vector3(_world4.M11, _world4.M12, _world4.M13).LengthSquared(),
            MathF.Max(new Vector3(_world4.M21, _world4.M22, _world4.M23).LengthSquared(), new Vector3(_world4.M31, _world4.M32, _world4.M33).LengthSquared())));
        _boundingRadius = MeshCache.Get(_geometry).BoundingRadius * maxScale;
        _cachedStamp = stamp;
    }
}
