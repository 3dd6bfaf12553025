using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// The human-like setting: the autopilot knows only what the soldier sees (enemies in front of him, in
/// the open) or hears (gunfire, and where a hit came from). A newly seen enemy is acted on only after a
/// reaction time of 0.25 to 0.4 s; the view turns at a bounded rate; the aim starts off by several
/// degrees and settles while it stays on one enemy. With nothing seen or heard it sweeps the level.
/// </summary>
public partial class ShooterAutopilot
{
    /// <summary>Plays like a person whatever the host switch says.</summary>
    public bool HumanLike;

    public float HumanTurnDegreesPerSecond = 280f;
    public float FieldOfViewHalfDegrees = 50f;
    public float SightRange = 90f;
    public float HearingRange = 70f;
    public float InitialAimErrorDegrees = 8f;
    public float AimSettleSeconds = 0.8f;
    public float MinAimErrorDegrees = 0.5f;

    private const float SweepCell = 10f;
    private const float HeardMemorySeconds = 8f;

    private RouteFollower _route = new();
    private Random _nerves = new(1);
    private Vector3 _heardAt;
    private float _heardTime = float.NegativeInfinity;
    private Vector2 _errorDirection = Vector2.UnitX;
    private (Vector3 Point, float Radius)[] _sweep = [];
    private bool[] _swept = [];
    private NavGraph? _sweptFor;

    /// <summary>When the current target was first seen, by the autopilot's own looks.</summary>
    public float TargetSeenAt { get; private set; } = float.NegativeInfinity;

    /// <summary>The reaction time drawn for the current target.</summary>
    public float ReactionSeconds { get; private set; }

    /// <summary>Seeds the autopilot's own randomness (reaction times, aim errors), so runs repeat per seed.</summary>
    public void Reseed(int seed) => _nerves = new Random(seed);

    private void StartPerception()
    {
        _route = new RouteFollower();
        if (_player is not null)
        {
            _player.Damaged += (_, attacker) =>
            {
                if (attacker is not null)
                {
                    Hear(attacker.Position);
                }
            };
        }
    }

    private void Hear(Vector3 position)
    {
        _heardAt = position;
        _heardTime = Time.Time;
    }

    /// <summary>A look around: picks the nearest enemy in view and in the open; notes gunfire within earshot.</summary>
    private void Perceive()
    {
        var enemies = ShooterWorld.Of(Host).Enemies;
        var eye = _look!.Transform.Position;
        var forward = _look.Transform.Forward;
        var cosHalf = MathF.Cos(FieldOfViewHalfDegrees * (MathF.PI / 180f));
        EnemySoldier? visible = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy.IsDead || !enemy.IsActiveAndEnabled)
            {
                continue;
            }

            var to = enemy.Transform.Position + new Vector3(0f, 1.1f, 0f) - eye;
            var distance = to.Length();
            if (distance < HearingRange && Time.Time - enemy.LastShotTime < LookInterval * 1.5f)
            {
                Hear(enemy.Transform.Position);
            }

            if (distance > SightRange || distance < 1e-3f || Vector3.Dot(to / distance, forward) < cosHalf)
            {
                continue;
            }

            var bias = enemy == _target ? 0.7f : 1f;
            if (distance * bias < best && InSight(eye, enemy))
            {
                visible = enemy;
                best = distance * bias;
            }
        }

        if (visible is not null && visible != _target)
        {
            TargetSeenAt = Time.Time;
            ReactionSeconds = 0.25f + ((float)_nerves.NextDouble() * 0.15f);
            var angle = (float)(_nerves.NextDouble() * Math.PI * 2d);
            _errorDirection = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        if (visible is not null)
        {
            Hear(visible.Transform.Position);
        }

        _target = visible;
    }

    /// <summary>Holds still through the reaction time, then aims with a settling error and fires only at an enemy in the open.</summary>
    private void EngageLikeAPerson(RawInput raw, EnemySoldier target)
    {
        var aimingFor = Time.Time - TargetSeenAt - ReactionSeconds;
        if (aimingFor < 0f)
        {
            raw.SetKey(KeyCode.Mouse0, false);
            _triggerHeld = false;
            raw.SetKey(KeyCode.W, false);
            return;
        }

        var eye = _look!.Transform.Position;
        var point = target.Transform.Position + new Vector3(0f, 1.1f, 0f);
        var to = point - eye;
        var distance = to.Length();
        var errorDegrees = MathF.Max(MinAimErrorDegrees, InitialAimErrorDegrees * MathF.Exp(-aimingFor / AimSettleSeconds));
        var forward = distance > 1e-3f ? to / distance : Vector3.UnitZ;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var offset = ((right * _errorDirection.X) + (up * _errorDirection.Y)) * (distance * MathF.Tan(errorDegrees * (MathF.PI / 180f)));
        // Sight is checked on the frame of the shot: a man who ducked behind a wall is not fired at.
        Engage(raw, target, point + offset, mayFire: InSight(eye, target));
    }

    /// <summary>
    /// Where to go with nobody in view: toward recent gunfire, else the nearest spot not yet looked at: the
    /// level's doorways first-hand (a man inside is only seen from the door), then the open ground cell by cell.
    /// </summary>
    private Vector3? SearchGoal()
    {
        if (Time.Time - _heardTime < HeardMemorySeconds)
        {
            return _heardAt;
        }

        var nav = ShooterWorld.Of(Host).Navigation;
        if (nav is null)
        {
            return _nearest?.Transform.Position;
        }

        if (_sweptFor != nav)
        {
            BuildSweep(nav);
        }

        var position = Transform.Position;
        Vector3? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < _sweep.Length; i++)
        {
            var (point, radius) = _sweep[i];
            var distance = Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(position.X, position.Z));
            if (distance < radius)
            {
                _swept[i] = true;
            }

            if (!_swept[i] && distance < nearestDistance)
            {
                nearest = point;
                nearestDistance = distance;
            }
        }

        if (nearest is null)
        {
            // Looked everywhere: start over.
            Array.Clear(_swept);
        }

        return nearest;
    }

    private void BuildSweep(NavGraph nav)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling((nav.AreaMax.X - nav.AreaMin.X) / SweepCell));
        var rows = Math.Max(1, (int)MathF.Ceiling((nav.AreaMax.Y - nav.AreaMin.Y) / SweepCell));
        var doors = nav.ExtraPoints;
        _sweep = new (Vector3, float)[doors.Length + (columns * rows)];
        for (var i = 0; i < doors.Length; i++)
        {
            _sweep[i] = (doors[i], 1.5f);
        }

        for (var c = 0; c < columns * rows; c++)
        {
            var centre = new Vector3(nav.AreaMin.X + (((c % columns) + 0.5f) * SweepCell), 0f, nav.AreaMin.Y + (((c / columns) + 0.5f) * SweepCell));
            _sweep[doors.Length + c] = (centre, SweepCell * 0.6f);
        }

        _swept = new bool[_sweep.Length];
        _sweptFor = nav;
    }
}
