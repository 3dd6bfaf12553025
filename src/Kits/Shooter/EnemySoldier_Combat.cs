/*
 * Runs a soldier's fight: closing in, strafing, firing in bursts, reloading, and hunting the last
 * known position once sight is lost. Fight picks the motion for the frame and calls Shoot when
 * less than 12 degrees of turn remain; Shoot passes the reload, magazine and interval gates before
 * it casts one ray and deals damage. Reload and muzzle flash are deadlines on Time.Time, set by
 * StartReload and Flash and ended by UpdateReload and UpdateFlash, which therefore have to be
 * called repeatedly.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

public partial class EnemySoldier
{
    public int MagazineSize = 24;
    public float ReloadSeconds = 2.2f;
    public float ShotInterval = 0.13f;
    public float Range = 70f;

    /// <summary>Set by the builder; shots leave from here and the flash shows here.</summary>
    public GameObject? MuzzleFlash;

    private int _magazine;
    /// <summary>
    /// Shots left in the current burst; at zero the next shot draws a new burst length.
    /// </summary>
    private int _burstLeft;
    private float _nextShotTime;
    /// <summary>
    /// Time.Time at which the reload completes; -1 means none is running, and IsReloading tests
    /// only the sign.
    /// </summary>
    private float _reloadEndsAt = -1f;
    private float _strafeSign = 1f;
    private float _strafeUntil;
    private float _flashUntil;

    public int ShotsFired { get; private set; }

    public bool IsReloading => _reloadEndsAt >= 0f;

    /// <summary>Damage of one bullet that lands.</summary>
    public float ShotDamage => MathUtil.Lerp(3.5f, 6.5f, Difficulty);

    /// <summary>Half-angle of the cone his bullets land in when standing still and settled on his target.</summary>
    public float SpreadDegrees => MathUtil.Lerp(6.5f, 2.2f, Difficulty);

    /// <summary>
    /// Like a person, he is wild for the first seconds of a fight and against a target on the move:
    /// the spread starts at twice its settled value and narrows over 2.5 s.
    /// </summary>
    private float CurrentSpread(bool moving)
    {
        // Falls from 1 at the start of the engagement to 0 after 2.5 s. At Difficulty 0.5 the
        // settled spread is 4.35 degrees, so 1.25 s in, with moving true and the target at speed
        // 4, the result is 4.35 * 1.5 * 1.8 * 1.4, about 16.4 degrees.
        var settling = MathF.Max(0f, 1f - ((Time.Time - _engagedSince) / 2.5f));
        var targetSpeed = _targetPlayer?.HorizontalSpeed ?? 0f;
        return SpreadDegrees * (1f + settling) * (moving ? 1.8f : 1f) * (1f + (0.1f * targetSpeed));
    }

    private void Fight(float dt)
    {
        if (!TargetAlive)
        {
            Enter(PatrolPoints.Length > 0 ? EnemyState.Patrol : EnemyState.Idle);
            return;
        }

        var target = _target!;
        var distance = Vector3.Distance(Transform.Position, target.Position);
        if (CanSeeTarget)
        {
            var facing = FaceTowards(target.Position, dt);
            var moving = false;
            // Checked anew on each call, so with a PreferredRange of 14 he advances only while
            // farther than 19.6 away.
            if (distance > PreferredRange * 1.4f && !IsReloading)
            {
                moving = MoveTowards(target.Position, WalkSpeed, dt, PreferredRange, faceMotion: false);
            }
            else if (Time.Time < _strafeUntil)
            {
                moving = Strafe(dt);
            }
            else if (ShooterWorld.Of(Host).Random.NextDouble() < dt * 0.25)
            {
                _strafeSign = -_strafeSign;
                _strafeUntil = Time.Time + ShooterWorld.Of(Host).Range(0.6f, 1.4f);
            }

            if (facing < 12f)
            {
                Shoot(target, moving);
            }

            return;
        }

        // Out of sight: go and look where he was last seen; give up after a while.
        _burstLeft = 0;
        if (Time.Time - _lastKnownTime > 12f)
        {
            Enter(PatrolPoints.Length > 0 ? EnemyState.Patrol : EnemyState.Idle);
            return;
        }

        // For the first 0.8 s without contact he only turns, so a brief loss of sight does not
        // pull him out of place; a reload also keeps him standing.
        if (Time.Time - _lastKnownTime > 0.8f && !IsReloading)
        {
            MoveTowards(_lastKnownPosition, RunSpeed, dt, arriveDistance: 1.5f);
        }
        else
        {
            FaceTowards(_lastKnownPosition, dt);
        }
    }

    private void Shoot(Transform target, bool moving)
    {
        if (IsReloading)
        {
            return;
        }

        if (_magazine <= 0)
        {
            StartReload();
            return;
        }

        if (Time.Time < _nextShotTime)
        {
            return;
        }

        var world = ShooterWorld.Of(Host);
        if (_burstLeft <= 0)
        {
            // The upper bound is exclusive, so a burst is 3 to 5 shots.
            _burstLeft = world.Random.Next(3, 6);
        }

        _burstLeft--;
        _magazine--;
        ShotsFired++;
        // _burstLeft has already been lowered, so zero means this shot ended the burst. The pause
        // is then 0.6 to 1.3 s times a factor that shrinks with Difficulty: at 0.5 it is 1.1,
        // giving 0.66 to 1.43 s.
        _nextShotTime = Time.Time + (_burstLeft > 0 ? ShotInterval : world.Range(0.6f, 1.3f) * MathUtil.Lerp(1.4f, 0.8f, Difficulty));

        var origin = EyePosition;
        var aim = target.Position + new Vector3(0f, 1.15f, 0f) - origin;
        var distance = aim.Length();
        if (distance < 1e-3f)
        {
            return;
        }

        var forward = aim / distance;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var direction = Weapon.Spread(world, forward, right, up, CurrentSpread(moving));
        // SightMask includes the enemy layers, so a fellow soldier in the line stops the bullet
        // but takes no damage from it.
        if (this.Physics().Raycast(origin, direction, out var hit, Range, SightMask, QueryTriggerInteraction.Ignore) && hit.GameObject is { } struck
            && struck.Layer is not (Layers.Enemy or Layers.EnemyCarrier))
        {
            if (struck.TryGetComponent<FpsPlayer>(out var player))
            {
                player.ApplyDamage(ShotDamage, Transform);
            }
            else
            {
                DamageDispatch.Apply(struck, ShotDamage, direction, origin, Transform, isPlayer: false, isExplosion: false);
            }
        }

        Flash();
        _audio?.PlayOneShot(ShotSound ?? ShooterSounds.Of(Host).EnemyShot, 0.9f);
    }

    private void StartReload()
    {
        if (IsReloading)
        {
            return;
        }

        _reloadEndsAt = Time.Time + ReloadSeconds;
        // Drops the rest of the burst, so firing resumes with a newly drawn one.
        _burstLeft = 0;
        // HoldCover starts reloads too; the state test limits the even chance of seeking cover to
        // a soldier fighting in the open.
        if (State == EnemyState.Combat && ShooterWorld.Of(Host).Random.NextDouble() < 0.5)
        {
            TryTakeCover();
        }
    }

    private void UpdateReload()
    {
        if (IsReloading && Time.Time >= _reloadEndsAt)
        {
            _reloadEndsAt = -1f;
            _magazine = MagazineSize;
        }
    }

    private void Flash()
    {
        if (MuzzleFlash is null)
        {
            return;
        }

        MuzzleFlash.SetActive(true);
        // Shorter than the 0.13 s ShotInterval, which leaves time for UpdateFlash to darken the
        // muzzle between the shots of a burst.
        _flashUntil = Time.Time + 0.05f;
    }

    private void UpdateFlash()
    {
        if (MuzzleFlash is { ActiveSelf: true } && Time.Time >= _flashUntil)
        {
            MuzzleFlash.SetActive(false);
        }
    }
}
