using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Effects;

/// <summary>
/// The pieces every mode's pooled blasts are made of: bursts that wait to be played, the orange flash of light that
/// fades out, the brief glare billboard and the source the boom plays from. Built once per pool, never per blast.
/// </summary>
public static class BlastParts
{
    private static readonly Vector4 FireLight = new(1f, 0.6f, 0.25f, 1f);
    private static readonly Vector4 Glare = new(1f, 0.75f, 0.35f, 1f);

    /// <summary>A particle burst on <paramref name="host"/> that waits for <see cref="ParticleEmitter.Play"/>.</summary>
    public static ParticleEmitter Burst(GameObject host, in BurstLook look)
    {
        var emitter = host.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.BurstCount = look.BurstCount;
        emitter.MaxParticles = look.MaxParticles;
        emitter.SpreadDegrees = look.SpreadDegrees;
        emitter.MinSpeed = look.MinSpeed;
        emitter.MaxSpeed = look.MaxSpeed;
        emitter.StartSize = look.StartSize;
        emitter.EndSize = look.EndSize;
        emitter.Drag = look.Drag;
        emitter.GravityModifier = look.GravityModifier;
        emitter.MinLifetimeSeconds = look.MinLifetimeSeconds;
        emitter.MaxLifetimeSeconds = look.MaxLifetimeSeconds;
        emitter.Additive = look.Additive;
        emitter.StartColor = look.StartColor;
        emitter.EndColor = look.EndColor;
        return emitter;
    }

    /// <summary>The blast's point light, off until the blast goes off.</summary>
    public static Light FlashLight(GameObject root, float range)
    {
        var light = root.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = FireLight;
        light.Range = range;
        light.Enabled = false;
        return light;
    }

    /// <summary>The source the boom plays from.</summary>
    public static AudioSource Boom(GameObject root, float spatialBlend)
    {
        var sound = root.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.SpatialBlend = spatialBlend;
        return sound;
    }

    /// <summary>A glare a quarter second long, a little above the blast; re-enabling it shows it again.</summary>
    public static GameObject Glow(GameObject root, float size)
    {
        var flash = root.Scene.CreateObject("Flash", root);
        flash.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var billboard = flash.AddComponent<Billboard>();
        billboard.Size = new Vector2(size, size);
        billboard.Color = Glare;
        billboard.LifetimeSeconds = 0.25f;
        flash.SetActive(false);
        return flash;
    }

    /// <summary>Dims a blast's light by most of itself each fifth of a second, turning it off once it is faint.</summary>
    public static void Fade(Light light, float deltaTime)
    {
        if (!light.Enabled)
        {
            return;
        }

        light.Intensity -= light.Intensity * MathF.Min(1f, 5f * deltaTime);
        light.Enabled = light.Intensity >= 0.05f;
    }
}
