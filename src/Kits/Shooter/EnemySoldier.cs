using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// An enemy soldier (layer 13): his settings and a small state machine over three parts of his own,
/// <see cref="EnemySenses"/> (eyes), <see cref="EnemyMovement"/> (legs) and <see cref="EnemyCombat"/>
/// (gun), which share one <see cref="EnemyKnowledge"/>. He stands guard or patrols until he sees the
/// player or hears gunfire; after a reaction delay he fights: bursts, advancing when far or out of
/// sight, ducking into cover when hurt or reloading. <see cref="Difficulty"/> (0..1) sharpens aim,
/// shortens the reaction delay and adds health. On death his fall plays out, then a
/// <see cref="DeadBody"/> takes his place. Everything runs on scaled time.
/// </summary>
public class EnemySoldier : Component
{
    public float Difficulty = 0.5f;

    /// <summary>World positions walked in a loop while unaware; none means standing guard.</summary>
    public Vector3[] PatrolPoints = [];
    public float WalkSpeed = 1.8f;
    public float RunSpeed = 3.8f;
    public float TurnDegreesPerSecond = 220f;
    public float ViewDistance = 40f;

    /// <summary>Half-angle of the view cone while unaware.</summary>
    public float ViewHalfAngle = 65f;

    /// <summary>He stops advancing inside this distance of a visible player.</summary>
    public float PreferredRange = 14f;
    public float EyeHeight = 1.6f;

    /// <summary>Guards hold their ground: they fight from where they stand instead of hunting the player.</summary>
    public bool HoldsPosition;
    public AudioClip? ShotSound;
    public Vector3 UniformColour = new(0.36f, 0.4f, 0.26f);
    public int MagazineSize = 24;
    public float ReloadSeconds = 2.2f;
    public float ShotInterval = 0.13f;
    public float Range = 70f;

    /// <summary>Set by the builder; shows at the muzzle for each shot.</summary>
    public GameObject? MuzzleFlash;

    /// <summary>The body he leaves when he falls, made by the builder with him (inactive until then).</summary>
    public DeadBody? Fallen;

    /// <summary>What blocks an enemy's sight and shots.</summary>
    public static readonly int SightMask = EnemySenses.SightMask;

    /// <summary>What an enemy cannot walk through.</summary>
    public static readonly int ObstacleMask = EnemyMovement.ObstacleMask;

    private const float HandOverAfterSeconds = 2f;

    private CharacterDamage? _damage;
    private EnemySenses? _senses;
    private EnemyMovement? _legs;
    private EnemyCombat? _gun;
    private SoldierAnimator? _animator;
    private float _stateClock;
    private int _patrolIndex;
    private float _patrolPause;
    private float _coverUntil;
    private float _strafeUntil;
    private float _diedAt = -1f;
    private bool _handedOver;

    public EnemyKnowledge Knowledge { get; private set; } = new();

    public EnemyState State { get; private set; }

    public bool IsDead => _damage is { IsDead: true };

    /// <summary>Knows the player is around (has seen or heard him).</summary>
    public bool IsAware => State is EnemyState.Alerted or EnemyState.Combat or EnemyState.Cover;

    public bool CanSeeTarget => Knowledge.CanSeeTarget;

    public Vector3 LastKnownPosition => Knowledge.LastKnownPosition;

    public int ShotsFired => _gun?.ShotsFired ?? 0;

    /// <summary>Scaled time of his last shot (negative infinity before the first).</summary>
    public float LastShotTime => _gun?.LastShotTime ?? float.NegativeInfinity;

    public bool IsReloading => _gun?.IsReloading ?? false;

    /// <summary>Seconds of delay between noticing the player and starting to fight.</summary>
    public float ReactionSeconds => MathUtil.Lerp(1.1f, 0.3f, Difficulty);

    /// <summary>Damage of one bullet that lands.</summary>
    public float ShotDamage => MathUtil.Lerp(3.5f, 6.5f, Difficulty);

    /// <summary>Half-angle of the cone his bullets land in when standing still and settled on his target.</summary>
    public float SpreadDegrees => MathUtil.Lerp(6.5f, 2.2f, Difficulty);

    /// <summary>Where this soldier looks and shoots from: just in front of his face, outside his own colliders.</summary>
    public Vector3 EyePosition => Transform.Position + (Vector3.UnitY * (Crouched ? EyeHeight - 0.45f : EyeHeight)) + (Transform.Forward * 0.35f);

    private bool Crouched => State == EnemyState.Cover && !float.IsPositiveInfinity(_coverUntil);

    protected override void Awake()
    {
        // A fresh record each time: a clone must not share its template's knowledge.
        Knowledge = new EnemyKnowledge();
        _damage = GetComponent<CharacterDamage>() ?? GameObject.AddComponent<CharacterDamage>();
        _senses = GetComponent<EnemySenses>() ?? GameObject.AddComponent<EnemySenses>();
        _legs = GetComponent<EnemyMovement>() ?? GameObject.AddComponent<EnemyMovement>();
        _gun = GetComponent<EnemyCombat>() ?? GameObject.AddComponent<EnemyCombat>();
        _animator = GetComponent<SoldierAnimator>();
        _legs.Bind(this);
        _gun.Bind(this);
        State = PatrolPoints.Length > 0 ? EnemyState.Patrol : EnemyState.Idle;
    }

    protected override void OnEnable() => ShooterWorld.Of(Host).Add(this);

    protected override void OnDisable()
    {
        ShooterWorld.Of(Host).Remove(this);
        _legs?.LeaveCover();
    }

    protected override void Start()
    {
        _senses!.Bind(this, ShooterWorld.Of(Host).Range(0f, EnemySenses.LookInterval));
        _senses.FindTarget();
        if (MuzzleFlash is { ActiveSelf: false } flash)
        {
            // Woken now, with the level, rather than by his first shot.
            flash.SetActive(true);
            flash.SetActive(false);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        if (IsDead)
        {
            FinishDying();
            return;
        }

        _stateClock += dt;
        if (_senses!.Look(dt))
        {
            Notice(Knowledge.Target!.Position);
        }

        _gun!.Tick();
        switch (State)
        {
            case EnemyState.Idle:
                if (PatrolPoints.Length > 0)
                {
                    Enter(EnemyState.Patrol);
                }

                break;
            case EnemyState.Patrol:
                Patrol(dt);
                break;
            case EnemyState.Alerted:
                _legs!.FaceTowards(Knowledge.LastKnownPosition, dt);
                if (_stateClock >= ReactionSeconds)
                {
                    Enter(EnemyState.Combat);
                }

                break;
            case EnemyState.Combat:
                Fight(dt);
                break;
            case EnemyState.Cover:
                HoldCover(dt);
                break;
        }

        if (_animator is not null)
        {
            _animator.Aiming = IsAware;
            _animator.Crouching = Crouched;
        }
    }

    /// <summary>Gunfire at <paramref name="position"/> within earshot.</summary>
    internal void HearShot(Vector3 position)
    {
        if (!IsDead)
        {
            Notice(position);
        }
    }

    internal void OnDamaged(Vector3 attackerPosition, bool byPlayer)
    {
        if (byPlayer || !IsAware)
        {
            Notice(attackerPosition);
        }

        _animator?.Flinch();
        if (State == EnemyState.Combat && _damage is not null && _damage.HitPoints < _damage.MaxHitPoints * 0.5f)
        {
            TryTakeCover();
        }
    }

    internal void OnDied(CharacterDamage damage)
    {
        _legs?.LeaveCover();
        ShooterWorld.Of(Host).Remove(this);
        _diedAt = Time.Time;
        MuzzleFlash?.SetActive(false);
        if (_animator is null)
        {
            HandOver();
            return;
        }

        // Face the way he falls: away from the killing shot.
        var fall = damage.LastAttackDirection;
        fall.Y = 0f;
        if (fall.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Rotations.Euler(0f, MathF.Atan2(fall.X, fall.Z) * Rotations.Rad2Deg, 0f);
        }

        _animator.Die();
    }

    /// <summary>Heard or saw the player at <paramref name="position"/>.</summary>
    private void Notice(Vector3 position)
    {
        Knowledge.LastKnownPosition = position;
        Knowledge.LastKnownTime = Time.Time;
        if (!IsAware)
        {
            Knowledge.EngagedSince = Time.Time;
            Enter(EnemyState.Alerted);
        }
    }

    private void Enter(EnemyState state)
    {
        State = state;
        _stateClock = 0f;
        _gun?.EndBurst();
        if (state != EnemyState.Cover)
        {
            _legs?.LeaveCover();
        }
    }

    private void Patrol(float dt)
    {
        if (PatrolPoints.Length == 0)
        {
            Enter(EnemyState.Idle);
            return;
        }

        var point = PatrolPoints[_patrolIndex % PatrolPoints.Length];
        if (_stateClock < _patrolPause)
        {
            return;
        }

        if (_legs!.MoveTowards(point, WalkSpeed, dt, arriveDistance: 0.4f))
        {
            _patrolIndex = (_patrolIndex + 1) % PatrolPoints.Length;
            _patrolPause = _stateClock + ShooterWorld.Of(Host).Range(1f, 2.5f);
        }
    }

    private void Fight(float dt)
    {
        var knowledge = Knowledge;
        if (!knowledge.TargetAlive)
        {
            Enter(PatrolPoints.Length > 0 ? EnemyState.Patrol : EnemyState.Idle);
            return;
        }

        var legs = _legs!;
        var target = knowledge.Target!;
        var distance = Vector3.Distance(Transform.Position, target.Position);
        if (knowledge.CanSeeTarget)
        {
            var facing = legs.FaceTowards(target.Position, dt);
            var moving = false;
            if (!HoldsPosition && distance > PreferredRange * 1.4f && !IsReloading)
            {
                moving = !legs.MoveTowards(target.Position, WalkSpeed, dt, PreferredRange, faceMotion: false);
            }
            else if (Time.Time < _strafeUntil && !HoldsPosition)
            {
                moving = legs.Strafe(WalkSpeed, dt);
            }
            else if (ShooterWorld.Of(Host).Random.NextDouble() < dt * 0.25)
            {
                legs.FlipStrafe();
                _strafeUntil = Time.Time + ShooterWorld.Of(Host).Range(0.6f, 1.4f);
            }

            if (facing < 12f)
            {
                var wasReloading = IsReloading;
                _gun!.Shoot(target, moving);
                if (!wasReloading && IsReloading && ShooterWorld.Of(Host).Random.NextDouble() < 0.5)
                {
                    TryTakeCover();
                }
            }

            return;
        }

        // Out of sight: go and look where he was last seen; give up after a while.
        _gun!.EndBurst();
        if (Time.Time - knowledge.LastKnownTime > 12f)
        {
            Enter(PatrolPoints.Length > 0 ? EnemyState.Patrol : EnemyState.Idle);
            return;
        }

        if (!HoldsPosition && Time.Time - knowledge.LastKnownTime > 0.8f && !IsReloading)
        {
            legs.MoveTowards(knowledge.LastKnownPosition, RunSpeed, dt, arriveDistance: 1.5f);
        }
        else
        {
            legs.FaceTowards(knowledge.LastKnownPosition, dt);
        }
    }

    private void TryTakeCover()
    {
        if (_legs is null || _legs.Cover is not null || !_legs.TryClaimCover(Knowledge.LastKnownPosition))
        {
            return;
        }

        Enter(EnemyState.Cover);
        _coverUntil = float.PositiveInfinity;
    }

    private void HoldCover(float dt)
    {
        var legs = _legs!;
        if (legs.Cover is not { IsDestroyed: false } cover)
        {
            Enter(EnemyState.Combat);
            return;
        }

        if (float.IsPositiveInfinity(_coverUntil))
        {
            if (legs.MoveTowards(cover.Transform.Position, RunSpeed, dt, arriveDistance: 0.4f) || _stateClock > 6f)
            {
                _coverUntil = Time.Time + ShooterWorld.Of(Host).Range(1.5f, 3f);
                if (!_gun!.MagazineFull)
                {
                    _gun.StartReload();
                }
            }

            return;
        }

        legs.FaceTowards(Knowledge.LastKnownPosition, dt);
        if (Time.Time >= _coverUntil && !IsReloading)
        {
            Enter(EnemyState.Combat);
        }
    }

    /// <summary>Waits for the fall to play out, then leaves a dead body in his place.</summary>
    private void FinishDying()
    {
        if (_animator is not null && !_animator.DeathFinished && Time.Time - _diedAt < HandOverAfterSeconds)
        {
            return;
        }

        HandOver();
    }

    private void HandOver()
    {
        if (_handedOver || GameObject.IsDestroyed)
        {
            return;
        }

        _handedOver = true;
        ShooterPrefabs.DeadBody(GameObject, Fallen, _damage?.ReportsKill ?? true);
        Destroy(GameObject);
    }
}
