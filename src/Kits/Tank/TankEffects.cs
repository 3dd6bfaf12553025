/*
 * Plays the look and sound of tank combat from blasts and spark emitters that are reused from hit
 * to hit, and from wrecks, which are new scene objects each time. Explosion, Sparks and ArmourHit
 * go through Build, which creates the pools on the first call and returns the same ones
 * afterwards, so an effect may be requested before Start has run. TankShell and TankHealth reach
 * the component through Find and skip the effect when the scene has none. Update fades the lights
 * of blasts already fired.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// The tank battle's effects, one per scene: pooled shell explosions (fireball, smoke, a flash of light
/// and a boom), sparks where a shell glances off, and burning wrecks left where something was destroyed.
/// Looks and sound only; damage is the shells' business. Pools are built once at start-up.
/// </summary>
public class TankEffects : Component
{
    private const int ExplosionPoolSize = 6;
    private const int SparkPoolSize = 4;

    // The burst counts are set per blast: a shell striking armour throws fewer.
    private static readonly BurstLook Fireball = new()
    {
        MaxParticles = 48,
        SpreadDegrees = 85f,
        MinSpeed = 3f,
        MaxSpeed = 10f,
        StartSize = 0.9f,
        EndSize = 1.8f,
        Drag = 2.5f,
        GravityModifier = 0.2f,
        StartColor = new Vector4(1f, 0.72f, 0.25f, 1f),
        EndColor = new Vector4(0.25f, 0.2f, 0.18f, 0f),
    };

    /// <summary>
    /// Not additive, so the dark colour can cover what lies behind it, and negative gravity lets it
    /// rise. The cap of 20 leaves room for the largest burst, 16.
    /// </summary>
    private static readonly BurstLook Smoke = new()
    {
        MaxParticles = 20,
        SpreadDegrees = 60f,
        MinSpeed = 1f,
        MaxSpeed = 3f,
        MinLifetimeSeconds = 1.2f,
        MaxLifetimeSeconds = 2.2f,
        StartSize = 1.2f,
        EndSize = 3f,
        Drag = 1f,
        GravityModifier = -0.1f,
        Additive = false,
        StartColor = new Vector4(0.22f, 0.2f, 0.18f, 0.75f),
        EndColor = new Vector4(0.4f, 0.4f, 0.4f, 0f),
    };

    /// <summary>
    /// The burst count is fixed here because Sparks never sets it, unlike the two looks above.
    /// </summary>
    private static readonly BurstLook Spark = new()
    {
        BurstCount = 24,
        MaxParticles = 30,
        SpreadDegrees = 55f,
        MinSpeed = 6f,
        MaxSpeed = 14f,
        MinLifetimeSeconds = 0.15f,
        MaxLifetimeSeconds = 0.4f,
        StartSize = 0.18f,
        EndSize = 0.04f,
        GravityModifier = 1.5f,
        StartColor = new Vector4(1f, 0.9f, 0.5f, 1f),
        EndColor = new Vector4(1f, 0.4f, 0.1f, 0f),
    };

    private static readonly BlastDesign Design = new("Blast", Fireball, Smoke, LightRange: 16f, SpatialBlend: 1f, GlowSize: 4.5f) { SoundMinDistance = 10f };

    private readonly ParticleEmitter[] _sparks = new ParticleEmitter[SparkPoolSize];
    private BlastPool? _explosions;
    private int _nextSpark;

    /// <summary>Shell explosions shown so far.</summary>
    public int ExplosionCount => _explosions?.Count ?? 0;

    /// <summary>Wrecks left burning so far (destroyed targets and the player's tank).</summary>
    public int WreckCount { get; private set; }

    public static TankEffects? Find(Scene scene) => scene.FindObjectOfType<TankEffects>();

    public void Explosion(Vector3 position, bool small = false)
    {
        var pool = Build();
        var next = pool.Upcoming;
        // Set on the upcoming blast before the pool fires it, so the counts apply to this burst.
        // Both are written on every call because a reused blast would otherwise keep the counts of
        // its last use.
        next.Fire.BurstCount = small ? 14 : 36;
        // Non-null because Design is given a Smoke look.
        next.Smoke!.BurstCount = small ? 6 : 16;
        var blast = pool.Fire(position, small ? 3f : 7f);
        blast.Sound.PlayOneShot(TankSounds.Of(Host).Explosion, small ? 0.45f : 1f);
    }

    /// <summary>A glancing hit: a spray of sparks along <paramref name="normal"/>.</summary>
    public void Sparks(Vector3 position, Vector3 normal)
    {
        Build();
        var sparks = _sparks[_nextSpark];
        // Runs 0, 1, 2, 3, 0, so a fifth spray takes over the emitter used longest ago.
        _nextSpark = (_nextSpark + 1) % SparkPoolSize;
        sparks.Transform.Position = position;
        // A normal shorter than about 0.001 gives no dependable direction, so the sparks go
        // straight up instead.
        sparks.Direction = normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : Vector3.UnitY;
        sparks.Play();
    }

    /// <summary>An enemy shell striking the player's armour: sparks, a small blast and a clang.</summary>
    public void ArmourHit(Vector3 position, Vector3 normal)
    {
        Sparks(position, normal);
        Explosion(position, small: true);
        // Last is read after Explosion has fired, so the clang comes from the blast just placed at
        // this spot.
        var pool = Build();
        pool[pool.Last].Sound.PlayOneShot(TankSounds.Of(Host).Clang);
    }

    /// <summary>Leaves a charred, burning hulk about <paramref name="size"/> metres across at <paramref name="position"/>.</summary>
    public void Wreck(Vector3 position, float size)
    {
        WreckCount++;
        var wreck = GameObject.Scene.CreateObject($"Wreck {WreckCount}");
        // The given height is ignored: a target struck above the ground still leaves its wreck at
        // height zero.
        wreck.Transform.Position = new Vector3(position.X, 0f, position.Z);
        // Takes 70% of the size, held between 1 and 4 metres: the player's tank passes 3 and gets
        // 2.1, while a size of 10 gives 4.
        var side = Math.Clamp(size * 0.7f, 1f, 4f);
        var hulk = wreck.AddComponent<MeshRenderer>();
        hulk.Shape = MeshShape.Box;
        hulk.Size = new Vector3(side, 0.5f, side);
        hulk.Material = Material.Rgb(0.09f, 0.08f, 0.07f);
        var fire = wreck.AddComponent<ParticleEmitter>();
        // A steady stream instead of a burst: 18 a second, living at most 0.9 seconds, keeps about
        // 16 alive, under the cap of 40.
        fire.BurstCount = 0;
        fire.RatePerSecond = 18f;
        fire.MaxParticles = 40;
        fire.SpawnRadius = side * 0.35f;
        fire.MinSpeed = 1f;
        fire.MaxSpeed = 2.5f;
        fire.SpreadDegrees = 15f;
        fire.GravityModifier = -0.1f;
        fire.MinLifetimeSeconds = 0.4f;
        fire.MaxLifetimeSeconds = 0.9f;
        fire.StartSize = 0.8f;
        fire.EndSize = 0.2f;
        fire.StartColor = new Vector4(1f, 0.55f, 0.15f, 1f);
        fire.EndColor = new Vector4(0.6f, 0.15f, 0.05f, 0f);
        // A child object gives the smoke its own emitter above the flames. At 6 a second for up to
        // 4 seconds it needs about 24 particles of its 30.
        var smoke = GameObject.Scene.CreateObject("Smoke", wreck);
        smoke.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var column = smoke.AddComponent<ParticleEmitter>();
        column.BurstCount = 0;
        column.RatePerSecond = 6f;
        column.MaxParticles = 30;
        column.SpawnRadius = side * 0.3f;
        column.MinSpeed = 1.2f;
        column.MaxSpeed = 2f;
        column.SpreadDegrees = 12f;
        column.GravityModifier = -0.05f;
        column.MinLifetimeSeconds = 2.5f;
        column.MaxLifetimeSeconds = 4f;
        column.StartSize = 1f;
        column.EndSize = 3.5f;
        column.Additive = false;
        column.StartColor = new Vector4(0.16f, 0.15f, 0.14f, 0.7f);
        column.EndColor = new Vector4(0.3f, 0.3f, 0.3f, 0f);
    }

    protected override void Start() => Build();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt > 0f)
        {
            _explosions?.FadeLights(dt);
        }
    }

    private BlastPool Build()
    {
        // The pool doubles as the built flag, and the spark emitters are filled in the same call.
        if (_explosions is not null)
        {
            return _explosions;
        }

        var scene = GameObject.Scene;
        _explosions = new BlastPool(scene, GameObject, Design, ExplosionPoolSize);
        for (var i = 0; i < SparkPoolSize; i++)
        {
            var spark = BlastParts.Burst(scene.CreateObject($"Sparks {i}", GameObject), Spark);
            _sparks[i] = spark;
        }

        return _explosions;
    }
}
