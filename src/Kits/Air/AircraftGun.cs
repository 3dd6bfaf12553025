/*
 * Simulates a gun's rounds as entries in a fixed array, each paired with a reusable tracer object.
 * Start looks up the host's AirWorld and builds the hidden tracers. Update counts down the
 * cooldowns, lets Fire claim a free entry, then moves the live rounds, asking AirWorld.FirstHit
 * and the terrain what each step met. A round's Life ties these steps together: above zero it is
 * in flight, otherwise its entry is free. Rounds already in the air fly on after Firing is
 * cleared.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// A fast-firing gun: while <see cref="Firing"/> is held it sends glowing rounds from its muzzles along
/// the object's forward axis. Rounds fly for a while, hurt the first destructible of the
/// <see cref="Hurts"/> side they pass through and stop at the ground. Rounds and tracers are pooled,
/// so a burst allocates nothing.
/// </summary>
public class AircraftGun : Component
{
    /// <summary>
    /// At the defaults a round lives 650 / 420 ≈ 1.55 s, so 12 shots a second keep about 19 in
    /// flight. A much higher rate or longer range can fill the pool, and shots are then dropped.
    /// </summary>
    private const int PoolSize = 32;

    public AirSide Hurts = AirSide.Enemy;
    public bool Firing;
    public float RoundsPerSecond = 12f;
    public float MuzzleSpeed = 420f;
    public float Damage = 9f;
    public float RangeMetres = 650f;
    public float SpreadDegrees = 0.6f;
    public Vector3[] Muzzles = [new(-2f, 0f, 2f), new(2f, 0f, 2f)];
    public Vector4 TracerColour = new(1f, 0.85f, 0.35f, 1f);
    public float TracerLength = 5f;

    /// <summary>Shots come out with this velocity added (the aircraft's own); null for a standing gun.</summary>
    public FlightController? Carrier;

    private readonly Round[] _rounds = new Round[PoolSize];
    private AirWorld? _world;
    private AudioSource? _audio;
    private float _cooldown;
    private float _soundCooldown;
    private int _nextMuzzle;
    private bool _built;

    public int ShotsFired { get; private set; }

    public int Hits { get; private set; }

    protected override void Start()
    {
        _world = AirWorld.Of(Host);
        _audio = GetComponent<AudioSource>();
        Build();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || _world is null)
        {
            return;
        }

        _cooldown -= dt;
        _soundCooldown -= dt;
        if (Firing && _cooldown <= 0f && Muzzles.Length > 0)
        {
            // Set afresh rather than added to, so idle time builds up no backlog and at most one
            // shot leaves per frame. The 0.1 floor prevents division by zero.
            _cooldown = 1f / MathF.Max(0.1f, RoundsPerSecond);
            Fire();
        }

        for (var i = 0; i < _rounds.Length; i++)
        {
            // Round is a struct: without ref, the changes below would go to a copy and be lost.
            ref var round = ref _rounds[i];
            if (round.Life <= 0f)
            {
                continue;
            }

            var from = round.Position;
            round.Position += round.Velocity * dt;
            round.Life -= dt;
            // Tests the whole step, not just its end: at 420 m/s a 1/60 s frame covers 7 m. A
            // target takes precedence over the ground, even on the round's last step.
            var hit = _world.FirstHit(Hurts, from, round.Position);
            if (hit is not null)
            {
                Hits++;
                round.Life = 0f;
                hit.TakeDamage(new DamageInfo(Damage, new DamageSource(Transform, from, IsPlayer: Hurts == AirSide.Enemy), round.Position, DamageKind.Bullet) { Direction = round.Velocity });
            }
            else if (round.Position.Y <= _world.Terrain.HeightAt(round.Position))
            {
                round.Life = 0f;
            }

            var tracer = round.Tracer!;
            if (round.Life <= 0f)
            {
                tracer.SetActive(false);
                continue;
            }

            tracer.Transform.SetPositionAndRotation(round.Position, Rotations.LookRotation(round.Velocity));
        }
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < _rounds.Length; i++)
        {
            // Tracers are created without the gun as parent, so they have to be removed
            // explicitly.
            Destroy(_rounds[i].Tracer);
        }
    }

    private void Fire()
    {
        var slot = -1;
        for (var i = 0; i < _rounds.Length; i++)
        {
            if (_rounds[i].Life <= 0f)
            {
                slot = i;
                break;
            }
        }

        // With the pool full the shot is skipped and not counted, though Update has already spent
        // its cooldown.
        if (slot < 0)
        {
            return;
        }

        ShotsFired++;
        var muzzle = Muzzles[_nextMuzzle];
        _nextMuzzle = (_nextMuzzle + 1) % Muzzles.Length;
        var spread = Rotations.Euler(_world!.Range(-SpreadDegrees, SpreadDegrees), _world.Range(-SpreadDegrees, SpreadDegrees), 0f);
        // The spread turns the direction first, in the gun's own axes, and the gun's rotation then
        // carries it into the world.
        var direction = Vector3.Transform(Vector3.UnitZ, Transform.Rotation * spread);
        ref var round = ref _rounds[slot];
        round.Position = Transform.TransformPoint(muzzle);
        round.Velocity = (direction * MuzzleSpeed) + (Carrier is { IsDestroyed: false } carrier ? carrier.Velocity : Vector3.Zero);
        // Uses the muzzle speed alone, so a carrier's speed stretches the reach: flying forward at
        // 50 m/s gives 470 × 1.55 ≈ 727 m.
        round.Life = RangeMetres / MuzzleSpeed;
        round.Tracer!.SetActive(true);
        round.Tracer.Transform.SetPositionAndRotation(round.Position, Rotations.LookRotation(round.Velocity));
        if (_audio is not null && _soundCooldown <= 0f)
        {
            // Limits the sound to about 14 a second; at 12 rounds a second each shot is still
            // heard.
            _soundCooldown = 0.07f;
            _audio.PlayOneShot(AirSounds.Of(Host).Gun, 0.5f);
        }
    }

    private void Build()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        var material = new Material(TracerColour, EmissiveStrength: 1f, Unlit: true);
        for (var i = 0; i < _rounds.Length; i++)
        {
            var tracer = GameObject.Scene.CreateObject($"{Name} Tracer");
            var renderer = tracer.AddComponent<MeshRenderer>();
            renderer.Shape = MeshShape.Box;
            renderer.Size = new Vector3(0.12f, 0.12f, TracerLength);
            renderer.Material = material;
            renderer.CastShadows = false;
            tracer.SetActive(false);
            _rounds[i].Tracer = tracer;
        }
    }

    private struct Round
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Life;
        public GameObject? Tracer;
    }
}
