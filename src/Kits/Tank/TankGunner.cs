using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// An emplacement that shoots back (a gun, a bunker's slit, an enemy tank): once the player's tank is in
/// range and in plain sight it swings its turret round, waits a moment to react and fires
/// <see cref="EnemyShell"/>s that scatter by its aim error. <see cref="Difficulty"/> (0 to 1) sets
/// range, reload, aim and damage together.
/// </summary>
public class TankGunner : Component
{
    public float Difficulty = 0.3f;
    public Transform? Turret;
    public Transform? Muzzle;
    public TankHealth? Victim;
    public float TurnDegreesPerSecond = 40f;
    public float ShellSpeed = 70f;

    /// <summary>Fixed for repeatable battles; each gunner draws its own scatter from it.</summary>
    public uint Seed = 1;

    private AudioSource? _audio;
    private float _reload;
    private float _reaction = -1f;
    private float _turretYaw;
    private uint _random;

    public float Range => 40f + (15f * D);

    public float ReloadSeconds => 6.5f - (4f * D);

    public float AimErrorDegrees => 5.5f - (4.5f * D);

    public float Damage => 8f + (36f * D * D);

    public float ReactionSeconds => 2f - (1.2f * D);

    public int ShotsFired { get; private set; }

    private float D => Math.Clamp(Difficulty, 0f, 1f);

    protected override void Start()
    {
        _audio = GetComponent<AudioSource>();
        Victim ??= GameObject.Scene.FindObjectOfType<TankHealth>();
        if (Turret is not null)
        {
            _turretYaw = Rotations.DeltaAngle(0f, Turret.LocalEulerAngles.Y);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || Victim is null || Victim.IsDestroyed || Victim.IsDead)
        {
            return;
        }

        _reload = MathF.Max(0f, _reload - dt);
        var muzzle = Muzzle?.Position ?? (Transform.Position + new Vector3(0f, 1.5f, 0f));
        var aim = Victim.Transform.Position + new Vector3(0f, 1.2f, 0f);
        var to = aim - muzzle;
        var distance = to.Length();
        if (distance > Range || !InSight(muzzle, aim))
        {
            _reaction = -1f;
            return;
        }

        if (_reaction < 0f)
        {
            // Crews differ: some spot the tank at once, some take a while.
            _reaction = ReactionSeconds * (0.5f + Next());
            if (ShotsFired == 0)
            {
                _reload = ReloadSeconds * Next();
            }
        }

        _reaction = MathF.Max(0f, _reaction - dt);
        var off = TurnToward(to, dt);
        if (_reaction > 0f || _reload > 0f || off > 6f)
        {
            return;
        }

        _reload = ReloadSeconds;
        ShotsFired++;
        var direction = Scatter(Vector3.Normalize(to));
        TankShells.Enemy(GameObject.Scene, muzzle + (direction * 0.6f), direction, ShellSpeed, Damage);
        _audio?.PlayOneShot(TankSounds.Of(Host).EnemyCannon, 0.8f);
    }

    /// <summary>Sight is plain when the line from the muzzle reaches the tank before anything else.</summary>
    private bool InSight(Vector3 from, Vector3 to)
    {
        if (!this.Physics().Linecast(from, to, out var hit, PhysicsWorld.DefaultRaycastLayers & ~(1 << Layers.Projectile), QueryTriggerInteraction.Ignore))
        {
            return true;
        }

        return hit.Collider is { } struck && (struck.GetComponentInParent<TankHealth>() == Victim || struck.GameObject == GameObject);
    }

    /// <summary>Swings the turret toward <paramref name="to"/>; returns the degrees still off.</summary>
    private float TurnToward(Vector3 to, float dt)
    {
        if (Turret is null)
        {
            return 0f;
        }

        var parentYaw = Turret.Parent?.EulerAngles.Y ?? 0f;
        var wanted = Rotations.DeltaAngle(parentYaw, MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg);
        var step = TurnDegreesPerSecond * dt;
        var delta = Rotations.DeltaAngle(_turretYaw, wanted);
        _turretYaw += Math.Clamp(delta, -step, step);
        Turret.LocalRotation = Rotations.Euler(0f, _turretYaw, 0f);
        return MathF.Abs(Rotations.DeltaAngle(_turretYaw, wanted));
    }

    private Vector3 Scatter(Vector3 direction)
    {
        var yaw = (Next() * 2f - 1f) * AimErrorDegrees;
        var pitch = (Next() * 2f - 1f) * AimErrorDegrees * 0.5f;
        return Vector3.Normalize(Vector3.Transform(direction, Rotations.Euler(pitch, yaw, 0f)));
    }

    private float Next()
    {
        if (_random == 0)
        {
            // Drawn at the first shot, so a seed set after start-up still decides the scatter.
            _random = Seed == 0 ? 1u : Seed;
        }

        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }
}
