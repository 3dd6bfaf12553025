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
/// would. The input it writes is read next frame.
/// </summary>
public partial class TankAutopilot : Component
{
    public bool Autoplay;

    /// <summary>Slower reactions and a wandering aim, as a person plays; off for exact play in tests.</summary>
    public bool HumanLike = true;

    /// <summary>Targets in sight nearer than this are fought from where the tank stands.</summary>
    public float EngageDistance = 55f;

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
        if (!IsActive || _tank is null || _tank.IsDead || dt <= 0f)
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
        if (_chooseClock <= 0f || _target is null || !IsLive(_target))
        {
            _chooseClock = ChooseInterval;
            Choose();
        }

        if (_target is null)
        {
            Release(raw);
            return;
        }

        var centre = Centre(_target);
        var distance = Vector3.Distance(_tank.MuzzlePosition, centre);
        var fighting = _targetInSight && distance <= EngageDistance;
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

        raw.SetKey(KeyCode.Mouse0, fighting && _reaction <= 0f && _tank.IsLoaded && OnTarget());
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
            // A person needs a moment to find a new target on the screen.
            _reaction = HumanLike ? 0.45f : 0f;
        }

        _target = chosen;
        _targetInSight = inSight is not null;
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

    private static bool IsLive(GameObject target) => !target.IsDestroyed && target.ActiveInHierarchy;

    private static Vector3 Centre(GameObject target) =>
        target.TryGetComponent<Collider>(out var collider) ? collider.Bounds.Center : target.Transform.Position + new Vector3(0f, 1f, 0f);

    /// <summary>Nothing stands between the gun and the target.</summary>
    private bool Visible(GameObject target)
    {
        var from = _tank!.MuzzlePosition;
        return !this.Physics().Linecast(from, Centre(target), out var hit, ~(1 << Layers.Projectile), QueryTriggerInteraction.Ignore)
            || hit.Collider?.GameObject == target;
    }

    /// <summary>The barrel's line meets the target first.</summary>
    private bool OnTarget()
    {
        var physics = this.Physics();
        return physics.Raycast(_tank!.MuzzlePosition, _tank.GunForward, out var hit, EngageDistance + 20f, ~(1 << Layers.Projectile), QueryTriggerInteraction.Ignore)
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
            var wobble = 0.35f + (_reaction * 2f);
            yaw += MathF.Sin(_clock * 1.7f) * wobble;
            pitch += MathF.Sin((_clock * 1.3f) + 1f) * wobble * 0.5f;
        }

        var limit = (HumanLike ? 420f : 900f) * dt;
        var yawError = Math.Clamp(Rotations.DeltaAngle(_tank.AimYaw, yaw) * 0.5f, -limit, limit);
        var pitchError = Math.Clamp((pitch - _tank.AimPitch) * 0.5f, -limit, limit);
        // Mouse down lowers the gun.
        raw.AddMouseDelta(new Vector2(yawError * _pixelsPerDegree, -pitchError * _pixelsPerDegree));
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
