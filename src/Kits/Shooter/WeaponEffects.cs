using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// The player's gun and blast effects: a muzzle flash (point light and billboard for a few frames),
/// shot, reload and dry-fire sounds, bullet holes from the <see cref="DecalPool"/>, and a small pool of
/// explosions (particles, a fading flash light, a boom). Everything is built once at start-up.
/// </summary>
public partial class WeaponEffects : Component
{
    private const int ExplosionPoolSize = 4;
    private const float FlashSeconds = 0.05f;

    /// <summary>Where the muzzle flash shows; usually a child of the camera.</summary>
    public Transform? Muzzle;
    public AudioSource? Audio;
    public DecalPool? Decals;

    private static readonly BurstLook Blast = new()
    {
        BurstCount = 40,
        MaxParticles = 60,
        SpreadDegrees = 80f,
        MinSpeed = 3f,
        MaxSpeed = 9f,
        StartSize = 0.7f,
        EndSize = 1.6f,
        Drag = 2f,
        GravityModifier = 0.3f,
        StartColor = new Vector4(1f, 0.7f, 0.25f, 1f),
        EndColor = new Vector4(0.2f, 0.2f, 0.2f, 0f),
    };

    private static readonly BlastDesign Design = new("Explosion", Blast, null, LightRange: 14f, SpatialBlend: 1f, GlowSize: 4f) { SoundMinDistance = 8f };

    private BlastPool? _explosions;
    private GameObject? _flash;
    private Light? _flashLight;
    private bool _built;

    /// <summary>Shots fired since start; lets tests and the HUD tell that a shot really went off.</summary>
    public int FlashCount { get; private set; }

    public bool IsFlashVisible => _flash is { ActiveSelf: true };

    /// <summary>Explosion effects shown since start.</summary>
    public int ExplosionCount => _explosions?.Count ?? 0;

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
        _explosions!.Fire(position, 6f).Sound.PlayOneShot(ShooterSounds.Of(Host).Explosion);
    }

    protected override void Start()
    {
        Audio ??= GetComponent<AudioSource>();
        Decals ??= GetComponent<DecalPool>() ?? GameObject.Scene.FindObjectOfType<DecalPool>();
        Build();
        // Built with the level rather than on the first shot, so the first shot of a fight makes nothing.
        BuildShotParts();
        DamageDispatch.Prepare(GameObject.Scene);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        AdvanceTracers(dt);
        _explosions?.FadeLights(dt);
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

        _explosions = new BlastPool(scene, null, Design, ExplosionPoolSize);
    }
}
