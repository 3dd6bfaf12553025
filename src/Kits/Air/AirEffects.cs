/*
 * Shows explosions from a fixed ring of six prebuilt blasts, so a kill creates no scene objects.
 * Start builds the ring, or the first Explosion does if it comes earlier. Explosion moves the next
 * blast into place, resets its age and starts its particles, light and sound; Update then swells
 * the fireball and fades the light from that age. Particles and sound run on their own once
 * started, so nothing here waits for them or switches a used blast's root off again.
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
    /// <summary>
    /// Times the fireball and the light only; smoke particles live up to 3 seconds by their own
    /// settings.
    /// </summary>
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

    private readonly Blast[] _pool = new Blast[PoolSize];
    private int _next;
    private bool _built;

    /// <summary>Blasts set off since the scene started.</summary>
    public int Count { get; private set; }

    public static AirEffects? Of(Scene scene) => scene.FindObjectOfType<AirEffects>();

    /// <summary>A blast at <paramref name="position"/>, <paramref name="scale"/> 1 being a destroyed gun.</summary>
    public void Explosion(Vector3 position, float scale)
    {
        Build();
        Count++;
        // Blast is a struct, so the ref matters: without it the age and scale would be written to
        // a copy and the pool would keep the old values.
        ref var blast = ref _pool[_next];
        // Wraps from 5 back to 0, so a seventh blast takes over the first one's objects even if
        // that one is still burning.
        _next = (_next + 1) % PoolSize;
        blast.Root.Transform.Position = position;
        blast.Root.SetActive(true);
        blast.Age = 0f;
        blast.Scale = scale;
        blast.Light.Enabled = true;
        blast.Light.Intensity = 8f;
        blast.Fire.Play();
        blast.Smoke.Play();
        blast.Sound.PlayOneShot(AirSounds.Of(Host).Explosion);
    }

    protected override void Start() => Build();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // Until Build has run, the pool holds default structs whose Root is null, hence the _built
        // test.
        for (var i = 0; i < _pool.Length && _built; i++)
        {
            ref var blast = ref _pool[i];
            // The age is tested before it is advanced, so the frame that passes 0.9 s still runs
            // once with t at 1 and turns the ball and light off; later frames skip the blast.
            if (!blast.Root.ActiveSelf || blast.Age > FireballSeconds)
            {
                continue;
            }

            blast.Age += dt;
            var t = MathF.Min(1f, blast.Age / FireballSeconds);
            // Grows from 4 to 14 times the scale: halfway, at 0.45 s, a scale 2 blast has size 18.
            // Scale changes the ball alone, not the light or particles.
            blast.Ball.Size = new Vector3((4f + (10f * t)) * blast.Scale);
            blast.Ball.Enabled = t < 1f;
            blast.Light.Intensity = 8f * (1f - t);
            blast.Light.Enabled = t < 1f;
        }
    }

    private void Build()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        for (var i = 0; i < PoolSize; i++)
        {
            _pool[i] = CreateBlast(GameObject.Scene, i);
        }
    }

    private static Blast CreateBlast(Scene scene, int index)
    {
        var root = scene.CreateObject($"Air Blast {index}");
        var ball = root.AddComponent<MeshRenderer>();
        ball.Shape = MeshShape.Sphere;
        ball.Material = new Material(new Vector4(1f, 0.62f, 0.2f, 1f), EmissiveStrength: 1f, Unlit: true);
        ball.CastShadows = false;
        ball.Enabled = false;
        var fire = BlastParts.Burst(root, Fire);
        var smoke = BlastParts.Burst(scene.CreateObject("Smoke", root), Smoke);
        var light = BlastParts.FlashLight(root, 60f);
        var sound = BlastParts.Boom(root, 0.6f);
        sound.MaxDistance = 900f;
        root.SetActive(false);
        return new Blast { Root = root, Ball = ball, Fire = fire, Smoke = smoke, Light = light, Sound = sound, Age = FireballSeconds + 1f };
    }

    private struct Blast
    {
        public GameObject Root;
        public MeshRenderer Ball;
        public ParticleEmitter Fire;
        public ParticleEmitter Smoke;
        public Light Light;
        public AudioSource Sound;
        public float Age;
        public float Scale;
    }
}
