using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Effects;

/// <summary>
/// How one mode's pooled blasts look: the fire burst, an optional smoke burst on a child, the flash of light, the
/// boom's source and an optional glare. The pool reads nothing else, so a mode's blasts are this data.
/// </summary>
/// <param name="Name">Each blast's object is this name followed by its index.</param>
/// <param name="GlowSize">The glare's size; 0 for none.</param>
/// <param name="HiddenUntilFired">The blast's object stays inactive until its first blast.</param>
public sealed record BlastDesign(string Name, BurstLook Fire, BurstLook? Smoke, float LightRange, float SpatialBlend, float GlowSize = 0f, bool HiddenUntilFired = false)
{
    /// <summary>The boom is at full loudness within this distance; null keeps the source's own.</summary>
    public float? SoundMinDistance { get; init; }

    /// <summary>The boom fades to nothing at this distance; null keeps the source's own.</summary>
    public float? SoundMaxDistance { get; init; }
}

/// <summary>One pooled blast's parts; the caller sets what differs from blast to blast (burst counts, light, clip).</summary>
public readonly record struct PooledBlast(GameObject Root, ParticleEmitter Fire, ParticleEmitter? Smoke, Light Light, AudioSource Sound, GameObject? Glow);

/// <summary>
/// A ring of blasts built once, so setting one off allocates nothing: each blast takes the next slot, the oldest
/// one's effects cut short if all are still showing.
/// </summary>
public sealed class BlastPool
{
    private readonly PooledBlast[] _blasts;
    private int _next;

    /// <param name="parent">The blasts' parent; null puts them at the scene's root.</param>
    public BlastPool(Engine.Scenes.Scene scene, GameObject? parent, BlastDesign design, int size)
    {
        _blasts = new PooledBlast[size];
        for (var i = 0; i < size; i++)
        {
            _blasts[i] = Create(scene, parent, design, i);
        }
    }

    public int Size => _blasts.Length;

    /// <summary>Blasts set off so far.</summary>
    public int Count { get; private set; }

    /// <summary>The slot the last blast took.</summary>
    public int Last => (_next + _blasts.Length - 1) % _blasts.Length;

    /// <summary>The blast the next <see cref="Fire"/> sets off, for a caller that changes its bursts first.</summary>
    public PooledBlast Upcoming => _blasts[_next];

    public PooledBlast this[int index] => _blasts[index];

    /// <summary>
    /// Sets the next blast off at <paramref name="position"/>: shown there, its glare restarted, its light on at
    /// <paramref name="lightIntensity"/> and its bursts played. The sound is the caller's, with the clip it wants.
    /// </summary>
    public PooledBlast Fire(Vector3 position, float lightIntensity)
    {
        Count++;
        var blast = _blasts[_next];
        _next = (_next + 1) % _blasts.Length;
        blast.Root.Transform.Position = position;
        blast.Root.SetActive(true);
        if (blast.Glow is { } glow)
        {
            glow.SetActive(false);
            glow.SetActive(true);
        }

        blast.Light.Enabled = true;
        blast.Light.Intensity = lightIntensity;
        blast.Fire.Play();
        blast.Smoke?.Play();
        return blast;
    }

    /// <summary>Dims every blast's light as <see cref="BlastParts.Fade"/> does.</summary>
    public void FadeLights(float deltaTime)
    {
        foreach (var blast in _blasts)
        {
            BlastParts.Fade(blast.Light, deltaTime);
        }
    }

    private static PooledBlast Create(Engine.Scenes.Scene scene, GameObject? parent, BlastDesign design, int index)
    {
        var root = scene.CreateObject($"{design.Name} {index}", parent?.Transform);
        var fire = BlastParts.Burst(root, design.Fire);
        var smoke = design.Smoke is { } look ? BlastParts.Burst(scene.CreateObject("Smoke", root), look) : null;
        var light = BlastParts.FlashLight(root, design.LightRange);
        var sound = BlastParts.Boom(root, design.SpatialBlend);
        if (design.SoundMinDistance is { } near)
        {
            sound.MinDistance = near;
        }

        if (design.SoundMaxDistance is { } far)
        {
            sound.MaxDistance = far;
        }

        var glow = design.GlowSize > 0f ? BlastParts.Glow(root, design.GlowSize) : null;
        if (design.HiddenUntilFired)
        {
            root.SetActive(false);
        }

        return new PooledBlast(root, fire, smoke, light, sound, glow);
    }
}
