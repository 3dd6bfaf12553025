using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Camera-facing particles for smoke, sparks and debris: a burst on <see cref="Play"/> plus an optional
/// steady rate while emitting. Particles live in a fixed pool of <see cref="MaxParticles"/> (allocated
/// when the emitter wakes, never per frame), move in world space and are stepped on scaled time after
/// late update, so they freeze with the game at time scale 0. Colours are RGBA 0..1.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    // Per host, so every run of a scene sprays the same way.
    private static readonly ProcessWide<uint> s_nextSeed = new(1u);

    private RenderWorld? _world;
    private Particle[] _particles = [];
    private int _alive;
    private float _emitDebt;
    private float _emitElapsed;
    private ParticleRandom _random = new(1);
    private int _maxParticles = 64;

    /// <summary>Pool size; live particles beyond it are simply not spawned.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Clamp(value, 1, 100_000);
            if (_particles.Length != 0 && _particles.Length != _maxParticles)
            {
                Array.Resize(ref _particles, _maxParticles);
                _alive = Math.Min(_alive, _maxParticles);
            }
        }
    }

    /// <summary>Particles spawned at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles per second while emitting; 0 for a pure burst.</summary>
    public float RatePerSecond { get; set; }

    /// <summary>Seconds of steady emission after <see cref="Play"/>; 0 keeps emitting until <see cref="Stop"/>.</summary>
    public float DurationSeconds { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Destroys the object once emission has ended and the last particle died (one-shot explosions).</summary>
    public bool DestroyWhenFinished { get; set; }

    public float MinSpeed { get; set; } = 2f;

    public float MaxSpeed { get; set; } = 5f;

    /// <summary>Launch direction in the object's space; particles spread around it by up to <see cref="SpreadDegrees"/>.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    public float SpreadDegrees { get; set; } = 30f;

    /// <summary>Spawn points are spread within a sphere of this radius about the object.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Multiple of standard gravity (negative makes smoke rise).</summary>
    public float GravityModifier { get; set; } = 1f;

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public float MinLifetimeSeconds { get; set; } = 0.5f;

    public float MaxLifetimeSeconds { get; set; } = 1f;

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.1f;

    public Vector4 StartColor { get; set; } = new(1f, 0.8f, 0.3f, 1f);

    public Vector4 EndColor { get; set; } = new(0.3f, 0.3f, 0.3f, 0f);

    /// <summary>Blend by adding light (fire, sparks) rather than by alpha (smoke).</summary>
    public bool Additive { get; set; } = true;

    /// <summary>Fixes the random sequence; by default each emitter of a host takes the next of a per-host series.</summary>
    public uint? Seed { get; set; }

    /// <summary>True while steady emission runs.</summary>
    public bool IsEmitting { get; private set; }

    public int AliveCount => _alive;

    /// <summary>True while emitting or while any particle lives.</summary>
    public bool IsAlive => IsEmitting || _alive > 0;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    /// <summary>Spawns the burst and starts steady emission if a rate is set.</summary>
    public void Play()
    {
        EnsurePool();
        Emit(BurstCount);
        _emitElapsed = 0f;
        _emitDebt = 0f;
        IsEmitting = RatePerSecond > 0f;
    }

    /// <summary>Ends steady emission; live particles run out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _alive = 0;

    /// <summary>Spawns <paramref name="count"/> particles now, as far as the pool allows.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        for (var i = 0; i < count && _alive < _particles.Length; i++)
        {
            ref var p = ref _particles[_alive++];
            p.Position = origin + (SpawnRadius > 0f ? RandomInSphere() * SpawnRadius : Vector3.Zero);
            var local = Spread(axis);
            p.Velocity = Vector3.Transform(local, rotation) * _random.Range(MinSpeed, MaxSpeed);
            p.AgeSeconds = 0f;
            p.LifetimeSeconds = MathF.Max(1e-3f, _random.Range(MinLifetimeSeconds, MaxLifetimeSeconds));
            p.Size = StartSize;
            p.Color = StartColor;
        }
    }

    protected override void Awake()
    {
        var seed = Seed ?? s_nextSeed.Value++;
        _random = new ParticleRandom(seed * 2654435761u);
        _particles = [];
        _alive = 0;
        IsEmitting = false;
        EnsurePool();
    }

    protected override void OnEnable()
    {
        _world = RenderWorld.Of(Host);
        _world.Add(this);
    }

    protected override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }

    private void EnsurePool()
    {
        if (_particles.Length != _maxParticles)
        {
            _particles = new Particle[_maxParticles];
            _alive = 0;
        }
    }

    private Vector3 Spread(Vector3 axis)
    {
        var spread = MathUtil.Clamp01(SpreadDegrees / 180f) * MathF.PI;
        var cosTheta = 1f - (_random.Next() * (1f - MathF.Cos(spread)));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
        var (sinPhi, cosPhi) = MathF.SinCos(_random.Next() * 2f * MathF.PI);
        var inCone = new Vector3(sinTheta * cosPhi, sinTheta * sinPhi, cosTheta);
        return Vector3.Transform(inCone, Rotations.FromToRotation(Vector3.UnitZ, axis));
    }

    private Vector3 RandomInSphere()
    {
        // Bounded rejection sampling; the fallback is the centre.
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var v = new Vector3(_random.Next(), _random.Next(), _random.Next()) * 2f - Vector3.One;
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }

        return Vector3.Zero;
    }
}
