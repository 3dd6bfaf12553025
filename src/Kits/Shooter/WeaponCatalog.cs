using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>The kit's guns by slot: 0 the pistol, 2..8 the seven weapons a game can sell.</summary>
public static class WeaponCatalog
{
    public const int Pistol = 0;
    public const int Rifle = 2;
    public const int Shotgun = 3;
    public const int Sniper = 4;
    public const int Smg = 5;
    public const int MachineGun = 6;
    public const int MarksmanRifle = 7;
    public const int AutoShotgun = 8;

    /// <summary>Builds the weapon for <paramref name="slot"/> as a child of <paramref name="eye"/>, or null for an empty slot.</summary>
    public static Weapon? Create(GameObject eye, int slot, bool owned)
    {
        var sounds = ShooterSounds.Of(eye.Scene.Host);
        var weapon = slot switch
        {
            Pistol => Make(eye, "Pistol", 28f, 4f, 1.6f, 12, 60, 1.3f, 100f, false, 1, 1.6f, 50f, sounds.PistolShot, new Vector3(0.06f, 0.12f, 0.28f)),
            Rifle => Make(eye, "Assault Rifle", 30f, 9f, 2.2f, 30, 150, 2f, 150f, true, 1, 0.7f, 45f, sounds.RifleShot, new Vector3(0.07f, 0.12f, 0.7f)),
            Shotgun => Make(eye, "Shotgun", 16f, 1.2f, 6f, 6, 36, 2.6f, 40f, false, 8, 5f, 55f, sounds.ShotgunShot, new Vector3(0.09f, 0.11f, 0.8f)),
            Sniper => Make(eye, "Sniper Rifle", 110f, 0.9f, 1.2f, 5, 30, 2.8f, 300f, false, 1, 6f, 18f, sounds.SniperShot, new Vector3(0.07f, 0.12f, 1f)),
            Smg => Make(eye, "SMG", 20f, 13f, 3f, 35, 175, 1.8f, 80f, true, 1, 0.5f, 50f, sounds.PistolShot, new Vector3(0.07f, 0.14f, 0.45f)),
            MachineGun => Make(eye, "Machine Gun", 32f, 10f, 3.2f, 80, 240, 4f, 160f, true, 1, 0.9f, 45f, sounds.RifleShot, new Vector3(0.1f, 0.16f, 0.9f)),
            MarksmanRifle => Make(eye, "Marksman Rifle", 55f, 3.5f, 0.9f, 15, 90, 2.3f, 220f, false, 1, 2.5f, 30f, sounds.SniperShot, new Vector3(0.07f, 0.12f, 0.9f)),
            AutoShotgun => Make(eye, "Auto Shotgun", 12f, 3.5f, 6.5f, 12, 60, 2.8f, 35f, true, 7, 3f, 55f, sounds.ShotgunShot, new Vector3(0.1f, 0.14f, 0.75f)),
            _ => null,
        };

        if (weapon is not null)
        {
            weapon.Owned = owned;
        }

        return weapon;
    }

    private static Weapon Make(GameObject eye, string name, float damage, float fireRate, float spread, int magazine, int reserve, float reloadSeconds,
        float range, bool automatic, int pellets, float recoil, float aimFieldOfView, Engine.Audio.AudioClip sound, Vector3 modelSize)
    {
        var obj = eye.Scene.CreateObject(name, eye);
        obj.Layer = Layers.Player;
        obj.Transform.LocalPosition = new Vector3(0.24f, -0.24f, 0.5f);
        var weapon = obj.AddComponent<Weapon>();
        weapon.DisplayName = name;
        weapon.Damage = damage;
        weapon.FireRate = fireRate;
        weapon.SpreadDegrees = spread;
        weapon.MagazineSize = magazine;
        weapon.Ammo = magazine;
        weapon.ReserveAmmo = reserve;
        weapon.ReloadSeconds = reloadSeconds;
        weapon.Range = range;
        weapon.Automatic = automatic;
        weapon.Pellets = pellets;
        weapon.RecoilDegrees = recoil;
        weapon.AimFieldOfView = aimFieldOfView;
        weapon.ShotSound = sound;

        var model = eye.Scene.CreateObject($"{name} Model", obj);
        model.Layer = Layers.Player;
        model.Transform.LocalPosition = new Vector3(0f, 0f, modelSize.Z * 0.3f);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Size = modelSize;
        renderer.Material = Material.Rgb(0.26f, 0.27f, 0.28f);
        renderer.CastShadows = false;
        var grip = eye.Scene.CreateObject($"{name} Grip", obj);
        grip.Layer = Layers.Player;
        grip.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        grip.Transform.LocalEulerAngles = new Vector3(-15f, 0f, 0f);
        var gripRenderer = grip.AddComponent<MeshRenderer>();
        gripRenderer.Size = new Vector3(0.05f, 0.14f, 0.07f);
        gripRenderer.Material = Material.Rgb(0.25f, 0.18f, 0.12f);
        gripRenderer.CastShadows = false;
        return weapon;
    }
}
