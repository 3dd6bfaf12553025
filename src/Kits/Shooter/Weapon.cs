using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// One gun in a <see cref="WeaponHolder"/> slot: its numbers, its magazine and its reload. Only the
/// selected weapon's object is active, so switching away drops a reload in progress. Shots are
/// hit-scan from the holder's eye; all timing runs on scaled time.
/// </summary>
public partial class Weapon : Component
{
    public string DisplayName = "Weapon";
    public float Damage = 25f;

    /// <summary>Shots per second.</summary>
    public float FireRate = 4f;

    /// <summary>Half-angle of the cone shots land in when firing from the hip.</summary>
    public float SpreadDegrees = 2f;
    public int MagazineSize = 12;
    public int Ammo = 12;
    public int ReserveAmmo = 48;
    public float ReloadSeconds = 1.5f;
    public float Range = 150f;
    public bool Automatic;

    /// <summary>Rays per shot (a shotgun's pellets each carry <see cref="Damage"/>).</summary>
    public int Pellets = 1;
    public bool Owned;

    /// <summary>Upward camera kick per shot, degrees.</summary>
    public float RecoilDegrees = 1f;

    /// <summary>Field of view while aiming down the sights.</summary>
    public float AimFieldOfView = 45f;

    /// <summary>Impulse given to loose rigid bodies that a shot strikes.</summary>
    public float ImpactForce = 2f;
    public AudioClip? ShotSound;

    private float _nextShotTime;
    private float _reloadEndsAt;

    public bool IsReloading { get; private set; }

    /// <summary>Scaled seconds left of the reload in progress; 0 when none.</summary>
    public float ReloadRemaining => IsReloading ? MathF.Max(0f, _reloadEndsAt - Time.Time) : 0f;

    public bool CanFire => !IsReloading && Ammo > 0 && Time.Time >= _nextShotTime;

    internal WeaponHolder? Holder { get; set; }

    /// <summary>Starts a reload if the magazine is not full and there is ammunition to put in it.</summary>
    public bool Reload()
    {
        if (IsReloading || Ammo >= MagazineSize || ReserveAmmo <= 0 || !IsActiveAndEnabled)
        {
            return false;
        }

        IsReloading = true;
        _reloadEndsAt = Time.Time + ReloadSeconds;
        Holder?.Effects?.PlayReload();
        return true;
    }

    protected override void Update()
    {
        if (IsReloading && Time.Time >= _reloadEndsAt)
        {
            var moved = Math.Min(MagazineSize - Ammo, ReserveAmmo);
            Ammo += moved;
            ReserveAmmo -= moved;
            IsReloading = false;
        }
    }

    protected override void OnDisable() => IsReloading = false;
}
