using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// Drives the player's tank through its own controls when autoplay is on (the host's
/// <see cref="AutoplaySwitch"/> or <see cref="Autoplay"/>): picks the nearest target, preferring one in
/// plain sight; stops and lays the gun on a target in sight and fires once the barrel is on it;
/// otherwise drives toward the nearest target, steering round what blocks the way and backing off
/// when stuck. With <see cref="HumanLike"/> it reacts late and its aim wanders as a hand on a mouse
/// would. The human-like autoplay (script <c>autoplay human</c>) knows the targets only by their markers on the
/// screen. The input it writes is read next frame.
/// </summary>
public partial class TankAutopilot : Component
{
    public bool Autoplay;

    /// <summary>Slower reactions and a wandering aim, as a person plays; off for exact play in tests.</summary>
    public bool HumanLike = true;

    /// <summary>Varies how its hand wanders and how quickly it reacts, for repeatable runs of many battles.</summary>
    public int Seed;

    /// <summary>Targets in sight nearer than this are fought from where the tank stands.</summary>
    public float EngageDistance = 45f;

    private const float ChooseInterval = 0.25f;

    private readonly List<GameObject> _targets = [];
    private TankController? _tank;
    private float _pixelsPerDegree = 5f;
    private GameObject? _target;
    private bool _targetInSight;
    private float _chooseClock;
    private float _reaction;
    private bool _wasActive;
    private float _clock;
    private int _shotsSeen;
    private int _choices;
    private float _steadyFor;
    private int _shotsAtTarget;
    private float _repositionUntil;

    public bool IsActive => Autoplay || AutoplaySwitch.Of(Host).Enabled;

    /// <summary>The target it is working on, if any is left.</summary>
    public GameObject? Target => _target;

    protected override void Start()
    {
        _tank = GetComponent<TankController>();
        var axis = Input.Map.FindAxis("Mouse X")?.Sensitivity ?? 0.1f;
        _pixelsPerDegree = 1f / MathF.Max(1e-4f, axis * (_tank?.MouseSensitivity ?? 2f));
    }

    protected override void Update()
    {
        var raw = Input.Raw;
        var dt = Time.DeltaTime;
        if (!IsActive || _tank is null || _tank.IsDead || _tank.InputHeld || dt <= 0f)
        {
            if (_wasActive)
            {
                Release(raw);
                _wasActive = false;
            }

            return;
        }

        _wasActive = true;
        _clock += dt;
        _chooseClock -= dt;
        var screen = ReadsScreen;
        if (_chooseClock <= 0f || (!screen && (_target is null || !IsLive(_target))))
        {
            _chooseClock = ChooseInterval;
            if (screen)
            {
                _target = null;
                ChooseOnScreen();
            }
            else
            {
                Choose();
            }
        }

        if (screen ? !_hasGoal : _target is null)
        {
            Release(raw);
            return;
        }

        var centre = screen ? _goal : Centre(_target!);
        var distance = Vector3.Distance(_tank.MuzzlePosition, centre);
        CountMisses();
        var fighting = _targetInSight && distance <= EngageDistance && _clock >= _repositionUntil && (!screen || ClearLineToGoal());
        Aim(raw, centre, dt);
        if (fighting)
        {
            raw.SetKey(KeyCode.W, false);
            raw.SetKey(KeyCode.S, false);
            raw.SetKey(KeyCode.A, false);
            raw.SetKey(KeyCode.D, false);
            ResetStuck();
        }
        else
        {
            Drive(raw, centre, dt);
        }

        // A person squeezes the trigger once the sight has rested on the target for a moment.
        _steadyFor = fighting && _tank.IsLoaded && (screen ? OnGoal() : OnTarget()) ? _steadyFor + dt : 0f;
        raw.SetKey(KeyCode.Mouse0, _reaction <= 0f && _steadyFor >= (HumanLike ? 0.25f : 0f));
    }

    protected override void OnDisable()
    {
        if (_wasActive)
        {
            Release(Input.Raw);
            _wasActive = false;
        }
    }

    private void Choose()
    {
        CollectTargets();
        GameObject? inSight = null;
        GameObject? nearest = null;
        var bestSight = float.MaxValue;
        var bestAny = float.MaxValue;
        var from = _tank!.MuzzlePosition;
        foreach (var target in _targets)
        {
            var distance = Vector3.DistanceSquared(from, Centre(target));
            if (distance < bestAny)
            {
                bestAny = distance;
                nearest = target;
            }

            if (distance < bestSight && distance <= EngageDistance * EngageDistance && Visible(target))
            {
                bestSight = distance;
                inSight = target;
            }
        }

        var chosen = inSight ?? nearest;
        if (chosen != _target)
        {
            _shotsAtTarget = 0;
            // A person needs a moment to find a new target on the screen.
            _reaction = HumanLike ? 0.6f + (0.6f * Jitter(_choices++)) : 0f;
        }

        _target = chosen;
        _targetInSight = inSight is not null;
    }

    /// <summary>Several shots at one target without a kill: something is in the way, so move before trying again.</summary>
    private void CountMisses()
    {
        var fired = _tank!.ShotsFired;
        if (fired == _shotsSeen)
        {
            return;
        }

        _shotsAtTarget += fired - _shotsSeen;
        _shotsSeen = fired;
        if (_shotsAtTarget >= 4)
        {
            _shotsAtTarget = 0;
            _repositionUntil = _clock + 5f;
        }
    }

    private void CollectTargets()
    {
        _targets.Clear();
        var objects = GameObject.Scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (candidate.CompareTag(TankHitReport.TargetTag) && IsLive(candidate))
            {
                _targets.Add(candidate);
            }
        }
    }

    /// <summary>0 to 1, fixed by the seed and the count.</summary>
    private float Jitter(int count)
    {
        var h = (uint)((Seed * 73856093) ^ (count * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    private static bool IsLive(GameObject target) => !target.IsDestroyed && target.ActiveInHierarchy;

    private static Vector3 Centre(GameObject target) =>
        target.TryGetComponent<Collider>(out var collider) ? collider.Bounds.Center : target.Transform.Position + new Vector3(0f, 1f, 0f);

    /// <summary>What the gun's line of fire can be stopped by: everything but shells and the tank itself.</summary>
    private const int SightMask = ~((1 << Layers.Projectile) | (1 << Layers.Vehicle));

    /// <summary>Nothing stands between the gun and the target.</summary>
    private bool Visible(GameObject target)
    {
        var from = _tank!.GunPivot;
        return !this.Physics().Linecast(from, Centre(target), out var hit, SightMask, QueryTriggerInteraction.Ignore)
            || hit.Collider?.GameObject == target;
    }

    /// <summary>
    /// The barrel's line meets the target first. Traced from the gun's pivot, not the muzzle, so a barrel
    /// poking into a rock or wall counts as blocked rather than as a clear shot.
    /// </summary>
    private bool OnTarget()
    {
        var physics = this.Physics();
        return physics.Raycast(_tank!.GunPivot, _tank.GunForward, out var hit, EngageDistance + 20f, SightMask, QueryTriggerInteraction.Ignore)
            && hit.Collider?.GameObject == _target;
    }

    /// <summary>Moves the mouse toward <paramref name="point"/> as a hand would: most of the way each frame, never faster than a flick.</summary>
    private void Aim(RawInput raw, Vector3 point, float dt)
    {
        _reaction = MathF.Max(0f, _reaction - dt);
        var to = point - _tank!.MuzzlePosition;
        var yaw = MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg;
        var pitch = MathF.Atan2(to.Y, MathF.Sqrt((to.X * to.X) + (to.Z * to.Z))) * Rotations.Rad2Deg;
        if (HumanLike)
        {
            // A slow wander, wider at first and settling as the hand steadies.
            var wobble = 0.6f + (_reaction * 2f);
            var phase = Seed * 0.77f;
            yaw += MathF.Sin((_clock * 1.7f) + phase) * wobble;
            pitch += MathF.Sin((_clock * 1.3f) + 1f + phase) * wobble * 0.5f;
        }

        var limit = (HumanLike ? 300f : 900f) * dt;
        var yawError = Math.Clamp(Rotations.DeltaAngle(_tank.AimYaw, yaw) * 0.5f, -limit, limit);
        var pitchError = Math.Clamp((pitch - _tank.AimPitch) * 0.5f, -limit, limit);
        // Mouse down lowers the gun.
        raw.AddMouseDelta(Input.RawLook(new Vector2(yawError * _pixelsPerDegree, -pitchError * _pixelsPerDegree)));
    }

    private void Release(RawInput raw)
    {
        raw.SetKey(KeyCode.W, false);
        raw.SetKey(KeyCode.S, false);
        raw.SetKey(KeyCode.A, false);
        raw.SetKey(KeyCode.D, false);
        raw.SetKey(KeyCode.Mouse0, false);
    }
}
