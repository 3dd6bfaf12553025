using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// The player's gun and blast effects: a muzzle flash (point light and billboard for a few frames),
/// shot, reload and dry-fire sounds, bullet holes from the <see cref="DecalPool"/>, and a small pool of
/// explosions (particles, a fading flash light, a boom). Everything is built once at start-up.
/// </summary>
public class WeaponEffects : Component
{
    private const int ExplosionPoolSize = 4;
    private const float FlashSeconds = 0.05f;

    /// <summary>Where the muzzle flash shows; usually a child of the camera.</summary>
    public Transform? Muzzle;
    public AudioSource? Audio;
    public DecalPool? Decals;

    private readonly Explosion[] _explosions = new Explosion[ExplosionPoolSize];
    private GameObject? _flash;
    private Light? _flashLight;
    private int _nextExplosion;
    private bool _built;

    /// <summary>Shots fired since start; lets tests and the HUD tell that a shot really went off.</summary>
    public int FlashCount { get; private set; }

    public bool IsFlashVisible => _flash is { ActiveSelf: true };

    /// <summary>Explosion effects shown since start.</summary>
    public int ExplosionCount { get; private set; }

    public void MuzzleFlash()
    {
        Build();
        if (_flash is null)
        {
            return;
        }

        FlashCount++;
        // Re-enabling restarts the billboard's lifetime, after which it hides the flash itself.
        _flash.SetActive(false);
        _flash.SetActive(true);
        if (_flashLight is not null)
        {
            _flashLight.Intensity = 2.5f;
        }
    }

    public void PlayShot(AudioClip? clip) => Audio?.PlayOneShot(clip ?? ShooterSounds.Of(Host).RifleShot, 0.8f);

    public void PlayReload() => Audio?.PlayOneShot(ShooterSounds.Of(Host).Reload, 0.6f);

    public void PlayDryFire() => Audio?.PlayOneShot(ShooterSounds.Of(Host).DryFire, 0.6f);

    /// <summary>A hole where a shot struck <paramref name="surface"/>; it stays on that object.</summary>
    public void BulletHole(Vector3 point, Vector3 normal, Transform? surface = null) => Decals?.Place(point, normal, surface);

    /// <summary>A blast at <paramref name="position"/>: sparks and smoke, a flash of light and a boom. Looks only; damage is the caller's.</summary>
    public void ExplosionEffect(Vector3 position)
    {
        Build();
        ExplosionCount++;
        var explosion = _explosions[_nextExplosion];
        _nextExplosion = (_nextExplosion + 1) % ExplosionPoolSize;
        explosion.Root.Transform.Position = position;
        explosion.Root.SetActive(true);
        explosion.Flash.SetActive(false);
        explosion.Flash.SetActive(true);
        explosion.Light.Enabled = true;
        explosion.Light.Intensity = 6f;
        explosion.Particles.Play();
        explosion.Sound.PlayOneShot(ShooterSounds.Of(Host).Explosion);
    }

    protected override void Start()
    {
        Audio ??= GetComponent<AudioSource>();
        Decals ??= GetComponent<DecalPool>() ?? GameObject.Scene.FindObjectOfType<DecalPool>();
        Build();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        for (var i = 0; i < ExplosionPoolSize; i++)
        {
            var light = _explosions[i].Light;
            if (light is { Enabled: true })
            {
                light.Intensity -= light.Intensity * MathF.Min(1f, 5f * dt);
                if (light.Intensity < 0.05f)
                {
                    light.Enabled = false;
                }
            }
        }
    }

    private void Build()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        var scene = GameObject.Scene;
        if (Muzzle is not null)
        {
            _flash = scene.CreateObject("Muzzle Flash", Muzzle);
            _flashLight = _flash.AddComponent<Light>();
            _flashLight.Color = new Vector4(1f, 0.8f, 0.45f, 1f);
            _flashLight.Range = 5f;
            var billboard = _flash.AddComponent<Billboard>();
            billboard.Size = new Vector2(0.25f, 0.25f);
            billboard.LifetimeSeconds = FlashSeconds;
            _flash.SetActive(false);
        }

        for (var i = 0; i < ExplosionPoolSize; i++)
        {
            _explosions[i] = CreateExplosion(scene, i);
        }
    }

    private static Explosion CreateExplosion(Engine.Scenes.Scene scene, int index)
    {
        var root = scene.CreateObject($"Explosion {index}");
        var particles = root.AddComponent<ParticleEmitter>();
        particles.PlayOnAwake = false;
        particles.BurstCount = 40;
        particles.MaxParticles = 60;
        particles.SpreadDegrees = 80f;
        particles.MinSpeed = 3f;
        particles.MaxSpeed = 9f;
        particles.StartSize = 0.7f;
        particles.EndSize = 1.6f;
        particles.Drag = 2f;
        particles.GravityModifier = 0.3f;
        particles.StartColor = new Vector4(1f, 0.7f, 0.25f, 1f);
        particles.EndColor = new Vector4(0.2f, 0.2f, 0.2f, 0f);
        var light = root.AddComponent<Light>();
        light.Color = new Vector4(1f, 0.6f, 0.25f, 1f);
        light.Range = 14f;
        light.Enabled = false;
        var sound = root.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.SpatialBlend = 1f;
        sound.MinDistance = 8f;
        var flash = scene.CreateObject("Flash", root);
        flash.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var billboard = flash.AddComponent<Billboard>();
        billboard.Size = new Vector2(4f, 4f);
        billboard.Color = new Vector4(1f, 0.75f, 0.35f, 1f);
        billboard.LifetimeSeconds = 0.25f;
        flash.SetActive(false);
        return new Explosion(root, flash, light, particles, sound);
    }

    private readonly record struct Explosion(GameObject Root, GameObject Flash, Light Light, ParticleEmitter Particles, AudioSource Sound);
}
