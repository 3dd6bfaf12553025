using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>A light the one lighting shader takes into account while it is enabled and active.</summary>
public sealed class Light : Component
{
    private RenderWorld? _world;
    private float _intensity = 1f;
    private float _range = 10f;

    public LightType Type { get; set; } = LightType.Point;

    /// <summary>RGB 0..1 (alpha unused).</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Metres at which a point light has faded out.</summary>
    public float Range
    {
        get => _range;
        set => _range = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Direction the light travels (the object's forward); what directional lights use.</summary>
    public Vector3 Direction => Transform.Forward;

    public Vector3 Position => Transform.Position;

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
