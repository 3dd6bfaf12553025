using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Plays the player through his own controls when autoplay is on (the host's <see cref="AutoplaySwitch"/>
/// or <see cref="Autoplay"/>): it writes raw input as a person would, moving the mouse toward the
/// nearest enemy in sight, firing when on target, reloading when empty, walking toward the nearest
/// enemy when none is in sight (by the level's walkable graph, stepping aside when blocked). The input
/// it writes is read next frame. Its human-like setting (<see cref="HumanLike"/>) plays as a person
/// would instead: see the partial file on perception.
/// </summary>
public partial class ShooterAutopilot : Component
{
    /// <summary>Turns the autopilot on for this player whatever the host switch says.</summary>
    public bool Autoplay;

    /// <summary>Enemies farther than this are walked toward even when in sight.</summary>
    public float EngageDistance = 40f;

    private const float LookInterval = 0.1f;

    private FpsPlayer? _player;
    private WeaponHolder? _holder;
    private CameraControl? _look;
    private float _pixelsPerDegreeX = 5f;
    private float _pixelsPerDegreeY = 5f;
    private EnemySoldier? _target;
    private EnemySoldier? _nearest;
    private float _lookClock;
    private bool _wasActive;
    private bool _triggerHeld;
    private bool _reloadHeld;
    private bool _switchHeld;
    private KeyCode _switchKey;
    private float _stuckClock;
    private Vector3 _stuckFrom;
    private float _detourUntil;
    private float _detourDegrees;
    private float _detourSign = 1f;

    public bool IsActive => Autoplay || AutoplaySwitch.Of(Host).Enabled;

    public bool IsHumanLike => HumanLike || AutoplaySwitch.Of(Host).HumanLike;

    /// <summary>The enemy it is shooting at, if any is in sight.</summary>
    public EnemySoldier? Target => _target;

    protected override void Start()
    {
        _player = GetComponent<FpsPlayer>();
        _holder = GetComponent<WeaponHolder>();
        _look = GameObject.GetComponentInChildren<CameraControl>();
        var sensitivity = _look?.Sensitivity ?? 2f;
        _pixelsPerDegreeX = 1f / MathF.Max(1e-4f, (Input.Map.FindAxis("Mouse X")?.Sensitivity ?? 0.1f) * sensitivity);
        _pixelsPerDegreeY = 1f / MathF.Max(1e-4f, (Input.Map.FindAxis("Mouse Y")?.Sensitivity ?? 0.1f) * sensitivity);
        StartPerception();
    }

    protected override void Update()
    {
        var raw = Input.Raw;
        var dt = Time.DeltaTime;
        if (!IsActive || _player is null || _look is null || _player.IsDead || dt <= 0f)
        {
            if (_wasActive)
            {
                ReleaseControls(raw);
                _wasActive = false;
            }

            return;
        }

        _wasActive = true;
        _lookClock -= dt;
        if (_lookClock <= 0f)
        {
            _lookClock = LookInterval;
            if (IsHumanLike)
            {
                Perceive();
            }
            else
            {
                ChooseTargets();
            }
        }

        if (_target is { IsDestroyed: true } || _target is { IsDead: true })
        {
            _target = null;
        }

        ChooseWeapon(raw);
        if (_target is not null)
        {
            if (IsHumanLike)
            {
                EngageLikeAPerson(raw, _target);
            }
            else
            {
                Engage(raw, _target, _target.Transform.Position + new Vector3(0f, 1.1f, 0f), mayFire: true);
            }
        }
        else
        {
            raw.SetKey(KeyCode.Mouse0, false);
            _triggerHeld = false;
            Advance(raw, IsHumanLike ? SearchGoal() : _nearest?.Transform.Position, dt);
            TopUp(raw);
        }
    }

    protected override void OnDisable()
    {
        if (_wasActive)
        {
            ReleaseControls(Input.Raw);
            _wasActive = false;
        }
    }

    /// <summary>Turns onto <paramref name="aim"/>, walks in when far, and fires once on it when <paramref name="mayFire"/>.</summary>
    private void Engage(RawInput raw, EnemySoldier target, Vector3 aim, bool mayFire)
    {
        var eye = _look!.Transform.Position;
        var error = AimAt(raw, aim);
        var distance = Vector3.Distance(eye, aim);
        var walk = distance > EngageDistance;
        raw.SetKey(KeyCode.W, walk);
        raw.SetKey(KeyCode.A, false);
        raw.SetKey(KeyCode.D, false);
        raw.SetKey(KeyCode.Mouse1, !walk && distance > 8f);

        var weapon = _holder?.Current;
        if (weapon is null)
        {
            return;
        }

        if (weapon.Ammo <= 0)
        {
            raw.SetKey(KeyCode.Mouse0, false);
            _triggerHeld = false;
            PressReload(raw, weapon);
            return;
        }

        _reloadHeld = false;
        raw.SetKey(KeyCode.R, false);
        // Fire once the crosshair is on the body: about its width at this range, with a small floor.
        var tolerance = MathF.Max(0.6f, MathF.Atan2(0.22f, distance) * Rotations.Rad2Deg);
        var onTarget = error <= tolerance && mayFire;
        if (!onTarget)
        {
            raw.SetKey(KeyCode.Mouse0, false);
            _triggerHeld = false;
            return;
        }

        // Semi-automatic guns need a fresh press for each shot.
        _triggerHeld = weapon.Automatic || !_triggerHeld;
        raw.SetKey(KeyCode.Mouse0, _triggerHeld);
    }

    /// <summary>Moves the mouse toward <paramref name="point"/>; returns the angle still off, degrees.</summary>
    private float AimAt(RawInput raw, Vector3 point)
    {
        var camera = _look!.Transform;
        var to = point - camera.Position;
        var length = to.Length();
        if (length < 1e-3f)
        {
            return 0f;
        }

        to /= length;
        var forward = camera.Forward;
        var yawError = Rotations.DeltaAngle(MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg, MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg);
        var pitchError = (-MathF.Asin(Math.Clamp(to.Y, -1f, 1f)) + MathF.Asin(Math.Clamp(forward.Y, -1f, 1f))) * Rotations.Rad2Deg;
        Turn(raw, yawError, pitchError);
        var cosine = Math.Clamp(Vector3.Dot(forward, to), -1f, 1f);
        return MathF.Acos(cosine) * Rotations.Rad2Deg;
    }

    /// <summary>A hand on a mouse: covers most of the remaining angle each frame, never more than a fast flick.</summary>
    private void Turn(RawInput raw, float yawDegrees, float pitchDegrees)
    {
        var human = IsHumanLike;
        var limit = (human ? HumanTurnDegreesPerSecond : 900f) * Time.DeltaTime;
        var gain = human ? 0.3f : 0.55f;
        var yaw = Math.Clamp(yawDegrees * gain, -limit, limit);
        var pitch = Math.Clamp(pitchDegrees * gain, -limit, limit);
        raw.AddMouseDelta(Input.RawLook(new Vector2(yaw * _pixelsPerDegreeX, pitch * _pixelsPerDegreeY)));
    }

    /// <summary>Walks toward <paramref name="goal"/> by the level's graph, stepping aside when blocked; stands when there is none.</summary>
    private void Advance(RawInput raw, Vector3? goal, float dt)
    {
        raw.SetKey(KeyCode.Mouse1, false);
        if (goal is not { } destination)
        {
            raw.SetKey(KeyCode.W, false);
            raw.SetKey(KeyCode.A, false);
            raw.SetKey(KeyCode.D, false);
            return;
        }

        var position = Transform.Position;
        var to = _route.Next(ShooterWorld.Of(Host).Navigation, position, destination, Time.Time) - position;
        to.Y = 0f;
        var heading = MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg;
        // On a route the graph already keeps clear of walls; feeling for them only swerves it off through doorways.
        var routed = _route.WaypointsLeft > 0;
        if (Time.Time < _detourUntil && !routed)
        {
            heading += _detourDegrees;
        }
        else if (!routed && Blocked(heading))
        {
            // Try the nearer side first, then the other, then turn back along the wall.
            _detourDegrees = 0f;
            foreach (var turn in s_detours)
            {
                if (!Blocked(heading + (turn * _detourSign)))
                {
                    _detourDegrees = turn * _detourSign;
                    break;
                }
            }

            _detourUntil = Time.Time + 1.2f;
            heading += _detourDegrees;
        }

        var forward = _look!.Transform.Forward;
        var yawError = Rotations.DeltaAngle(MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg, heading);
        Turn(raw, yawError, -_look.Pitch);
        raw.SetKey(KeyCode.W, MathF.Abs(yawError) < 60f);
        Unstick(raw, position, dt);
    }

    private static readonly float[] s_detours = [45f, -45f, 90f, -90f, 135f, -135f];

    private bool Blocked(float headingDegrees)
    {
        var radians = headingDegrees * Rotations.Deg2Rad;
        var direction = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        var origin = Transform.Position + new Vector3(0f, 0.9f, 0f);
        return this.Physics().SphereCast(origin, 0.3f, direction, out _, 2.5f, EnemySoldier.ObstacleMask & ~(1 << Layers.Player), QueryTriggerInteraction.Ignore);
    }

    private void Unstick(RawInput raw, Vector3 position, float dt)
    {
        _stuckClock += dt;
        var strafing = _stuckClock < 0f;
        raw.SetKey(_detourSign > 0f ? KeyCode.D : KeyCode.A, strafing);
        raw.SetKey(_detourSign > 0f ? KeyCode.A : KeyCode.D, false);
        raw.SetKey(KeyCode.Space, strafing && _stuckClock > -0.1f);
        if (_stuckClock < 1f)
        {
            return;
        }

        if (Vector3.DistanceSquared(position, _stuckFrom) < 0.25f)
        {
            // Barely moved in a second: sidestep (and hop) for a moment, alternating sides.
            _detourSign = -_detourSign;
            _stuckClock = -0.8f;
        }
        else
        {
            _stuckClock = 0f;
        }

        _stuckFrom = position;
    }

    private void TopUp(RawInput raw)
    {
        if (_holder?.Current is { } weapon && weapon.Ammo < weapon.MagazineSize / 2)
        {
            PressReload(raw, weapon);
        }
        else
        {
            raw.SetKey(KeyCode.R, false);
            _reloadHeld = false;
        }
    }

    private void PressReload(RawInput raw, Weapon weapon)
    {
        // A press is one frame down and one up; hold nothing while the reload runs.
        _reloadHeld = !_reloadHeld && !weapon.IsReloading && weapon.ReserveAmmo > 0;
        raw.SetKey(KeyCode.R, _reloadHeld);
        if (weapon.ReserveAmmo <= 0 && weapon.Ammo <= 0 && !weapon.IsReloading)
        {
            PressNextWeapon(raw);
        }
    }

    private void PressNextWeapon(RawInput raw)
    {
        _switchHeld = !_switchHeld;
        raw.SetKey(KeyCode.Q, _switchHeld);
    }

    /// <summary>Prefers the first owned automatic gun with ammunition (the assault rifle when owned).</summary>
    private void ChooseWeapon(RawInput raw)
    {
        if (_switchHeld && _switchKey != KeyCode.None)
        {
            raw.SetKey(_switchKey, false);
            _switchKey = KeyCode.None;
            _switchHeld = false;
            return;
        }

        if (_holder is null || _holder.Current is { Automatic: true } current && (current.Ammo > 0 || current.ReserveAmmo > 0))
        {
            return;
        }

        for (var slot = 2; slot < WeaponHolder.SlotCount; slot++)
        {
            if (_holder.Slots[slot] is { Owned: true, Automatic: true } weapon && slot != _holder.CurrentSlot && (weapon.Ammo > 0 || weapon.ReserveAmmo > 0))
            {
                _switchKey = KeyCode.Alpha1 + slot;
                raw.SetKey(_switchKey, true);
                _switchHeld = true;
                return;
            }
        }
    }

    private void ChooseTargets()
    {
        var enemies = ShooterWorld.Of(Host).Enemies;
        var eye = _look!.Transform.Position;
        EnemySoldier? visible = null;
        EnemySoldier? nearest = null;
        var visibleDistance = float.PositiveInfinity;
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy.IsDead || !enemy.IsActiveAndEnabled)
            {
                continue;
            }

            var distance = Vector3.Distance(eye, enemy.Transform.Position);
            if (distance < nearestDistance)
            {
                nearest = enemy;
                nearestDistance = distance;
            }

            // Keep the current target while it stays in sight, so the aim does not flick between two.
            var bias = enemy == _target ? 0.7f : 1f;
            if (distance * bias < visibleDistance && InSight(eye, enemy))
            {
                visible = enemy;
                visibleDistance = distance * bias;
            }
        }

        _target = visible;
        _nearest = nearest;
    }

    internal bool InSight(Vector3 eye, EnemySoldier enemy)
    {
        var point = enemy.Transform.Position + new Vector3(0f, 1.1f, 0f);
        if (!this.Physics().Linecast(eye, point, out var hit, Weapon.ShotMask, QueryTriggerInteraction.Ignore))
        {
            return true;
        }

        return hit.Transform is { } struck && (struck == enemy.Transform || struck.IsChildOf(enemy.Transform));
    }

    private void ReleaseControls(RawInput raw)
    {
        foreach (var key in s_keys)
        {
            raw.SetKey(key, false);
        }

        if (_switchKey != KeyCode.None)
        {
            raw.SetKey(_switchKey, false);
            _switchKey = KeyCode.None;
        }

        _triggerHeld = false;
        _reloadHeld = false;
        _switchHeld = false;
    }

    private static readonly KeyCode[] s_keys = [KeyCode.W, KeyCode.A, KeyCode.D, KeyCode.Space, KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.R, KeyCode.Q];
}
