using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// The air scene's blasts: a small pool of fireballs that swell and fade, with sparks, smoke, a flash
/// of light and a boom. Built once when the scene starts, so a kill allocates nothing. Looks only.
/// </summary>
public class AirEffects : Component
{
    private const int PoolSize = 6;
    private const float FireballSeconds = 0.9f;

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
        ref var blast = ref _pool[_next];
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
        for (var i = 0; i < _pool.Length && _built; i++)
        {
            ref var blast = ref _pool[i];
            if (!blast.Root.ActiveSelf || blast.Age > FireballSeconds)
            {
                continue;
            }

            blast.Age += dt;
            var t = MathF.Min(1f, blast.Age / FireballSeconds);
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
        var fire = root.AddComponent<ParticleEmitter>();
        fire.PlayOnAwake = false;
        fire.BurstCount = 50;
        fire.MaxParticles = 60;
        fire.SpreadDegrees = 180f;
        fire.MinSpeed = 6f;
        fire.MaxSpeed = 22f;
        fire.StartSize = 2.2f;
        fire.EndSize = 0.4f;
        fire.Drag = 1.5f;
        fire.GravityModifier = 0.4f;
        fire.MinLifetimeSeconds = 0.6f;
        fire.MaxLifetimeSeconds = 1.4f;
        fire.StartColor = new Vector4(1f, 0.75f, 0.3f, 1f);
        fire.EndColor = new Vector4(0.4f, 0.15f, 0.05f, 0f);
        var smokeObject = scene.CreateObject("Smoke", root);
        var smoke = smokeObject.AddComponent<ParticleEmitter>();
        smoke.PlayOnAwake = false;
        smoke.BurstCount = 24;
        smoke.MaxParticles = 30;
        smoke.SpreadDegrees = 180f;
        smoke.MinSpeed = 1f;
        smoke.MaxSpeed = 5f;
        smoke.StartSize = 4f;
        smoke.EndSize = 9f;
        smoke.Drag = 1f;
        smoke.GravityModifier = -0.05f;
        smoke.MinLifetimeSeconds = 1.5f;
        smoke.MaxLifetimeSeconds = 3f;
        smoke.Additive = false;
        smoke.StartColor = new Vector4(0.25f, 0.22f, 0.2f, 0.8f);
        smoke.EndColor = new Vector4(0.5f, 0.5f, 0.5f, 0f);
        var light = root.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Vector4(1f, 0.6f, 0.25f, 1f);
        light.Range = 60f;
        light.Enabled = false;
        var sound = root.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.SpatialBlend = 0.6f;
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
