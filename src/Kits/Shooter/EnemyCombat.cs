using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// An enemy's gun: bursts with a person's inaccuracy (wild at first and against a moving target,
/// settling while he keeps aiming), a magazine and its reload, the muzzle flash and the shot sound.
/// </summary>
public sealed class EnemyCombat : Component
{
    private EnemySoldier? _soldier;
    private AudioSource? _audio;
    private SoldierAnimator? _animator;
    private int _magazine;
    private int _burstLeft;
    private float _nextShotTime;
    private float _reloadEndsAt = -1f;
    private float _flashUntil;

    public int ShotsFired { get; private set; }

    /// <summary>Scaled time of his last shot: what a listener hears.</summary>
    public float LastShotTime { get; private set; } = float.NegativeInfinity;

    public bool IsReloading => _reloadEndsAt >= 0f;

    public bool MagazineFull => _soldier is null || _magazine >= _soldier.MagazineSize;

    internal void Bind(EnemySoldier soldier)
    {
        _soldier = soldier;
        _audio = GetComponent<AudioSource>();
        _animator = GetComponent<SoldierAnimator>();
        _magazine = soldier.MagazineSize;
    }

    public void EndBurst() => _burstLeft = 0;

    /// <summary>
    /// Like a person, he is wild for the first seconds of a fight and against a target on the move:
    /// the spread starts at twice its settled value and narrows over 2.5 s.
    /// </summary>
    public float CurrentSpread(bool moving)
    {
        var soldier = _soldier!;
        var settling = MathF.Max(0f, 1f - ((Time.Time - soldier.Knowledge.EngagedSince) / 2.5f));
        var targetSpeed = soldier.Knowledge.TargetPlayer?.HorizontalSpeed ?? 0f;
        return soldier.SpreadDegrees * (1f + settling) * (moving ? 1.8f : 1f) * (1f + (0.1f * targetSpeed));
    }

    /// <summary>Fires the next shot of a burst at <paramref name="target"/> when one is due; starts a reload on an empty magazine.</summary>
    public void Shoot(Transform target, bool moving)
    {
        var soldier = _soldier;
        if (soldier is null || IsReloading)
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
            _burstLeft = world.Random.Next(3, 6);
        }

        _burstLeft--;
        _magazine--;
        ShotsFired++;
        LastShotTime = Time.Time;
        _nextShotTime = Time.Time + (_burstLeft > 0 ? soldier.ShotInterval : world.Range(0.6f, 1.3f) * MathUtil.Lerp(1.4f, 0.8f, soldier.Difficulty));

        var origin = soldier.EyePosition;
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
        if (this.Physics().Raycast(origin, direction, out var hit, soldier.Range, EnemySenses.SightMask, QueryTriggerInteraction.Ignore) && hit.GameObject is { } struck
            && struck.Layer is not (Layers.Enemy or Layers.EnemyCarrier))
        {
            DamagePath.Deal(struck, new DamageInfo(soldier.ShotDamage, new DamageSource(Transform, origin, IsPlayer: false), hit.Point, DamageKind.Bullet) { Direction = direction });
        }

        Flash();
        _animator?.Fired();
        _audio?.PlayOneShot(soldier.ShotSound ?? ShooterSounds.Of(Host).EnemyShot, 0.9f);
    }

    public void StartReload()
    {
        if (IsReloading || _soldier is null)
        {
            return;
        }

        _reloadEndsAt = Time.Time + _soldier.ReloadSeconds;
        _burstLeft = 0;
    }

    /// <summary>Finishes a reload that is due and hides a flash that has shown long enough; every frame.</summary>
    internal void Tick()
    {
        if (IsReloading && Time.Time >= _reloadEndsAt)
        {
            _reloadEndsAt = -1f;
            _magazine = _soldier?.MagazineSize ?? _magazine;
        }

        if (_soldier?.MuzzleFlash is { ActiveSelf: true } flash && Time.Time >= _flashUntil)
        {
            flash.SetActive(false);
        }
    }

    private void Flash()
    {
        if (_soldier?.MuzzleFlash is not { } flash)
        {
            return;
        }

        flash.SetActive(true);
        _flashUntil = Time.Time + 0.05f;
    }
}
