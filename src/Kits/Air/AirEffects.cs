/*
 * Shows a fireball, particles, a light and a sound at the point given to Explosion, reusing a
 * fixed set of blasts. Explosion fires a blast from the pool and resets that slot's age and scale;
 * Update then grows the ball and dims the light from that age until the fireball's time is up. The
 * pool, the balls, the ages and the scales share one index, so slot i must mean the same blast in
 * each of them. Start builds the pool, and Explosion builds it itself if it is called sooner.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// The air scene's blasts: a small pool of fireballs that swell and fade, with sparks, smoke, a flash
/// of light and a boom. Built once when the scene starts, so a kill allocates nothing. Looks only.
/// </summary>
public class AirEffects : Component
{
    private const int PoolSize = 6;
    private const float FireballSeconds = 0.9f;

    private static readonly BurstLook Fire = new()
    {
        BurstCount = 50,
        MaxParticles = 60,
        SpreadDegrees = 180f,
        MinSpeed = 6f,
        MaxSpeed = 22f,
        StartSize = 2.2f,
        EndSize = 0.4f,
        Drag = 1.5f,
        GravityModifier = 0.4f,
        MinLifetimeSeconds = 0.6f,
        MaxLifetimeSeconds = 1.4f,
        StartColor = new Vector4(1f, 0.75f, 0.3f, 1f),
        EndColor = new Vector4(0.4f, 0.15f, 0.05f, 0f),
    };

    /// <summary>
    /// Negative gravity lets the smoke drift upward while it grows, and additive blending is off
    /// because it could only brighten what lies behind, never darken it.
    /// </summary>
    private static readonly BurstLook Smoke = new()
    {
        BurstCount = 24,
        MaxParticles = 30,
        SpreadDegrees = 180f,
        MinSpeed = 1f,
        MaxSpeed = 5f,
        StartSize = 4f,
        EndSize = 9f,
        Drag = 1f,
        GravityModifier = -0.05f,
        MinLifetimeSeconds = 1.5f,
        MaxLifetimeSeconds = 3f,
        Additive = false,
        StartColor = new Vector4(0.25f, 0.22f, 0.2f, 0.8f),
        EndColor = new Vector4(0.5f, 0.5f, 0.5f, 0f),
    };

    /// <summary>
    /// Must stay below Fire and Smoke: static fields are initialised in textual order, so placed
    /// above them it would take their unset values.
    /// </summary>
    private static readonly BlastDesign Design = new("Air Blast", Fire, Smoke, LightRange: 60f, SpatialBlend: 0.6f, HiddenUntilFired: true) { SoundMaxDistance = 900f };

    private readonly MeshRenderer[] _balls = new MeshRenderer[PoolSize];
    private readonly float[] _ages = new float[PoolSize];
    private readonly float[] _scales = new float[PoolSize];
    private BlastPool? _pool;

    /// <summary>Blasts set off since the scene started.</summary>
    public int Count => _pool?.Count ?? 0;

    public static AirEffects? Of(Scene scene) => scene.FindObjectOfType<AirEffects>();

    /// <summary>A blast at <paramref name="position"/>, <paramref name="scale"/> 1 being a destroyed gun.</summary>
    public void Explosion(Vector3 position, float scale)
    {
        var pool = Build();
        var blast = pool.Fire(position, 8f);
        // Last is read after Fire so that it names the slot just used; an age of zero is what
        // makes Update animate that slot again.
        _ages[pool.Last] = 0f;
        _scales[pool.Last] = scale;
        blast.Sound.PlayOneShot(AirSounds.Of(Host).Explosion);
    }

    protected override void Start() => Build();

    protected override void Update()
    {
        if (_pool is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        for (var i = 0; i < PoolSize; i++)
        {
            var blast = _pool[i];
            // The age is tested before this frame's time is added, so the frame that passes the
            // limit still runs to the end and switches the ball and light off.
            if (!blast.Root.ActiveSelf || _ages[i] > FireballSeconds)
            {
                continue;
            }

            _ages[i] += dt;
            var t = MathF.Min(1f, _ages[i] / FireballSeconds);
            // At scale 1 the size goes from 4 to 14: at 0.45 s, t is 0.5, the size is 9 and the
            // light is at 4.
            _balls[i].Size = new Vector3((4f + (10f * t)) * _scales[i]);
            _balls[i].Enabled = t < 1f;
            blast.Light.Intensity = 8f * (1f - t);
            blast.Light.Enabled = t < 1f;
        }
    }

    /// <summary>The pool and each blast's fireball, built once.</summary>
    private BlastPool Build()
    {
        if (_pool is not null)
        {
            return _pool;
        }

        _pool = new BlastPool(GameObject.Scene, null, Design, PoolSize);
        for (var i = 0; i < PoolSize; i++)
        {
            var ball = _pool[i].Root.AddComponent<MeshRenderer>();
            ball.Shape = MeshShape.Sphere;
            ball.Material = new Material(new Vector4(1f, 0.62f, 0.2f, 1f), EmissiveStrength: 1f, Unlit: true);
            ball.CastShadows = false;
            ball.Enabled = false;
            _balls[i] = ball;
            // An age of 1.9 s is past the 0.9 s limit, so Update leaves the slot alone until its
            // first explosion.
            _ages[i] = FireballSeconds + 1f;
        }

        return _pool;
    }
}
