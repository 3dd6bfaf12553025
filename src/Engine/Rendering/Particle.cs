using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>One live particle in world space; <see cref="Size"/> and <see cref="Color"/> are this frame's values.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float AgeSeconds;
    public float LifetimeSeconds;
    public float Size;
    public Vector4 Color;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => LifetimeSeconds > 0f ? AgeSeconds / LifetimeSeconds : 1f;
}
