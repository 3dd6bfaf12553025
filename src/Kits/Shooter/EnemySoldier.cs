using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// An enemy rifleman (layer 13) with a small state machine: idle or patrol until he sees the player
/// (a line-of-sight ray inside his view cone and range) or hears gunfire; after a reaction delay he
/// fights: bursts with human inaccuracy, advancing when far or out of sight, ducking into cover when
/// hurt or reloading. <see cref="Difficulty"/> (0..1) sharpens aim, shortens the reaction delay and
/// adds health. On death he is replaced by a <see cref="DeadBody"/> in the same place.
/// Everything runs on scaled time, so at time scale 0 he stands still and holds fire.
/// </summary>
public partial class EnemySoldier : Component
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
    public AudioClip? ShotSound;
    public Vector3 UniformColour = new(0.36f, 0.4f, 0.26f);

    private CharacterDamage? _damage;
    private AudioSource? _audio;
    private float _stateClock;
    private int _patrolIndex;
    private float _patrolPause;
    private float _engagedSince;

    public EnemyState State { get; private set; }

    public bool IsDead => _damage is { IsDead: true };

    /// <summary>Knows the player is around (has seen or heard him).</summary>
    public bool IsAware => State is EnemyState.Alerted or EnemyState.Combat or EnemyState.Cover;

    /// <summary>Seconds of delay between noticing the player and starting to fight.</summary>
    public float ReactionSeconds => MathUtil.Lerp(1.1f, 0.3f, Difficulty);

    protected override void Awake()
    {
        _damage = GetComponent<CharacterDamage>() ?? GameObject.AddComponent<CharacterDamage>();
        _audio = GetComponent<AudioSource>();
        State = PatrolPoints.Length > 0 ? EnemyState.Patrol : EnemyState.Idle;
    }

    protected override void OnEnable() => ShooterWorld.Of(Host).Add(this);

    protected override void OnDisable()
    {
        ShooterWorld.Of(Host).Remove(this);
        LeaveCover();
    }

    protected override void Start()
    {
        FindTarget();
        _magazine = MagazineSize;
        _senseClock = ShooterWorld.Of(Host).Range(0f, SenseInterval);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || IsDead)
        {
            return;
        }

        _stateClock += dt;
        Sense(dt);
        UpdateFlash();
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
                FaceTowards(_lastKnownPosition, dt);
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

        UpdateReload();
    }

    private void Enter(EnemyState state)
    {
        State = state;
        _stateClock = 0f;
        _burstLeft = 0;
        if (state != EnemyState.Cover)
        {
            LeaveCover();
        }
    }

    /// <summary>Heard or saw the player at <paramref name="position"/>.</summary>
    private void Notice(Vector3 position)
    {
        _lastKnownPosition = position;
        _lastKnownTime = Time.Time;
        if (!IsAware)
        {
            _engagedSince = Time.Time;
            Enter(EnemyState.Alerted);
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

        if (MoveTowards(point, WalkSpeed, dt, arriveDistance: 0.4f))
        {
            _patrolIndex = (_patrolIndex + 1) % PatrolPoints.Length;
            _patrolPause = _stateClock + ShooterWorld.Of(Host).Range(1f, 2.5f);
        }
    }

    internal void OnDamaged(Vector3 attackerPosition, bool byPlayer)
    {
        if (byPlayer || !IsAware)
        {
            Notice(attackerPosition);
        }

        if (State == EnemyState.Combat && _damage is not null && _damage.HitPoints < _damage.MaxHitPoints * 0.5f)
        {
            TryTakeCover();
        }
    }

    internal void OnDied(CharacterDamage damage)
    {
        LeaveCover();
        ShooterPrefabs.DeadBody(GameObject, damage.LastAttackDirection, UniformColour).ReportsKill = damage.ReportsKill;
        Destroy(GameObject);
    }
}
