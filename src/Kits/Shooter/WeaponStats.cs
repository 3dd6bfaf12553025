using System.Numerics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>A gun's numbers, as the kit builds it; shops read them to show honest stats.</summary>
/// <param name="FireRate">Shots per second.</param>
/// <param name="SpreadDegrees">Half-angle of the hip-fire cone.</param>
/// <param name="Pellets">Rays per shot, each carrying <paramref name="Damage"/>.</param>
/// <param name="ModelSize">Width, height and length of the gun's body.</param>
public sealed record WeaponStats(
    string Name,
    float Damage,
    float FireRate,
    float SpreadDegrees,
    int Magazine,
    int Reserve,
    float ReloadSeconds,
    float Range,
    bool Automatic,
    int Pellets,
    float RecoilDegrees,
    float AimFieldOfView,
    WeaponSound Sound,
    Vector3 ModelSize)
{
    /// <summary>Damage of one shot with every pellet on target.</summary>
    public float DamagePerShot => Damage * Pellets;
}

/// <summary>Which of the kit's shot sounds a gun uses.</summary>
public enum WeaponSound
{
    Pistol,
    Rifle,
    Shotgun,
    Sniper,
}
