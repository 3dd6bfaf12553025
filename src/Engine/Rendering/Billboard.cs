using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// A camera-facing quad at its object's position: muzzle flashes, explosion flashes, markers.
/// With <see cref="LifetimeSeconds"/> set it shows for that long (scaled time) after being enabled,
/// then deactivates its object, so a flash needs no script. Colours are RGBA 0..1.
/// </summary>
public sealed class Billboard : Component
{
    private RenderWorld? _world;

    public Vector4 Color { get; set; } = new(1f, 0.85f, 0.4f, 1f);

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Turn about the view axis, degrees.</summary>
    public float RotationDegrees { get; set; }

    public bool Additive { get; set; } = true;

    /// <summary>0 shows until disabled.</summary>
    public float LifetimeSeconds { get; set; }

    /// <summary>Scaled seconds since the billboard was last enabled.</summary>
    public float AgeSeconds { get; private set; }

    /// <summary>0..1 through its lifetime (0 when it has none), for fading.</summary>
    public float NormalizedAge => LifetimeSeconds > 0f ? MathF.Min(1f, AgeSeconds / LifetimeSeconds) : 0f;

    public Vector3 Position => Transform.Position;

    internal void Advance(float deltaSeconds)
    {
        AgeSeconds += deltaSeconds;
        if (LifetimeSeconds > 0f && AgeSeconds >= LifetimeSeconds)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        AgeSeconds = 0f;
        _world = RenderWorld.Of(Host);
        _world.Add(this);
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }
}
