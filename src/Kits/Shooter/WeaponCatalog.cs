/*
 * Holds the numbers of the kit's guns and turns a slot into a working weapon. Create looks the
 * slot up in Stats, makes an object under the eye, copies the numbers into a Weapon, picks its
 * shot sound, then builds the model and hands its parts to a WeaponPose. BuildModel is public and
 * takes its own parent and layer, so a gun's model can also be made without a Weapon. A new gun
 * needs a slot constant, a Stats entry and a case in ShapeOf.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Art;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>The kit's guns by slot: 0 the pistol, 2..8 the seven weapons a game can sell.</summary>
public static class WeaponCatalog
{
    /// <summary>
    /// Slot 1 has no gun, so Stats and Create return null for it, as they do for any number outside
    /// this list.
    /// </summary>
    public const int Pistol = 0;
    public const int Rifle = 2;
    public const int Shotgun = 3;
    public const int Sniper = 4;
    public const int Smg = 5;
    public const int MachineGun = 6;
    public const int MarksmanRifle = 7;
    public const int AutoShotgun = 8;

    /// <summary>The numbers of the gun in <paramref name="slot"/>, or null for an empty slot.</summary>
    public static WeaponStats? Stats(int slot) => slot switch
    {
        Pistol => new("Pistol", 28f, 4f, 1.6f, 12, 60, 1.3f, 100f, false, 1, 1.6f, 50f, WeaponSound.Pistol, new Vector3(0.06f, 0.12f, 0.28f)),
        Rifle => new("Assault Rifle", 30f, 9f, 2.2f, 30, 150, 2f, 150f, true, 1, 0.7f, 45f, WeaponSound.Rifle, new Vector3(0.07f, 0.12f, 0.7f)),
        Shotgun => new("Shotgun", 16f, 1.2f, 6f, 6, 36, 2.6f, 40f, false, 8, 5f, 55f, WeaponSound.Shotgun, new Vector3(0.09f, 0.11f, 0.8f)),
        Sniper => new("Sniper Rifle", 110f, 0.9f, 1.2f, 5, 30, 2.8f, 300f, false, 1, 6f, 18f, WeaponSound.Sniper, new Vector3(0.07f, 0.12f, 1f)),
        Smg => new("SMG", 20f, 13f, 3f, 35, 175, 1.8f, 80f, true, 1, 0.5f, 50f, WeaponSound.Pistol, new Vector3(0.07f, 0.14f, 0.45f)),
        MachineGun => new("Machine Gun", 32f, 10f, 3.2f, 80, 240, 4f, 160f, true, 1, 0.9f, 45f, WeaponSound.Rifle, new Vector3(0.1f, 0.16f, 0.9f)),
        MarksmanRifle => new("Marksman Rifle", 55f, 3.5f, 0.9f, 15, 90, 2.3f, 220f, false, 1, 2.5f, 30f, WeaponSound.Sniper, new Vector3(0.07f, 0.12f, 0.9f)),
        AutoShotgun => new("Auto Shotgun", 12f, 3.5f, 6.5f, 12, 60, 2.8f, 35f, true, 7, 3f, 55f, WeaponSound.Shotgun, new Vector3(0.1f, 0.14f, 0.75f)),
        _ => null,
    };

    /// <summary>Builds the weapon for <paramref name="slot"/> as a child of <paramref name="eye"/>, or null for an empty slot.</summary>
    public static Weapon? Create(GameObject eye, int slot, bool owned)
    {
        // Checked before anything is created, so an empty slot leaves no stray object in the
        // scene.
        if (Stats(slot) is not { } spec)
        {
            return null;
        }

        var obj = eye.Scene.CreateObject(spec.Name, eye);
        obj.Layer = Layers.Player;
        // Offset in the eye's local space, so the gun follows the view as the eye turns.
        obj.Transform.LocalPosition = new Vector3(0.24f, -0.24f, 0.5f);
        var weapon = obj.AddComponent<Weapon>();
        weapon.DisplayName = spec.Name;
        weapon.Damage = spec.Damage;
        weapon.FireRate = spec.FireRate;
        weapon.SpreadDegrees = spec.SpreadDegrees;
        weapon.MagazineSize = spec.Magazine;
        // The magazine starts full and the reserve comes on top of it: a pistol begins with 12 +
        // 60 = 72 rounds.
        weapon.Ammo = spec.Magazine;
        weapon.ReserveAmmo = spec.Reserve;
        weapon.ReloadSeconds = spec.ReloadSeconds;
        weapon.Range = spec.Range;
        weapon.Automatic = spec.Automatic;
        // Damage is per pellet, so balance the two together: the shotgun's 8 pellets at 16 make
        // 128 if all hit, the auto shotgun's 7 at 12 make 84.
        weapon.Pellets = spec.Pellets;
        weapon.RecoilDegrees = spec.RecoilDegrees;
        weapon.AimFieldOfView = spec.AimFieldOfView;
        // Sounds belong to the host, so guns in the same host share clips; the first gun built may
        // trigger their synthesis.
        weapon.ShotSound = SoundOf(ShooterSounds.Of(eye.Scene.Host), spec.Sound);
        weapon.Owned = owned;
        var model = BuildModel(obj, spec, Layers.Player);
        var pose = obj.AddComponent<WeaponPose>();
        // The pose works on the model's transforms, so the model has to be built first.
        pose.Model = model.Root.Transform;
        pose.Magazine = model.Magazine;
        return weapon;
    }

    /// <summary>
    /// The gun's model as a child of <paramref name="parent"/> on <paramref name="layer"/>, drawn without shadows:
    /// built from the parts that name it (scope, drum, pump, stock), origin at the grip.
    /// </summary>
    public static WeaponModel BuildModel(GameObject parent, WeaponStats spec, int layer) =>
        WeaponModels.Build(parent, $"{spec.Name} Model", ShapeOf(spec.Name), new Vector3(0.01f, 0.01f, 0.1f), ArtPalette.Desert, castShadows: false, layer: layer);

    /// <summary>
    /// Matches on the display name from Stats, so renaming a gun there without changing it here
    /// silently gives it the assault rifle's shape. The assault rifle itself has no case and relies
    /// on the default.
    /// </summary>
    private static WeaponShape ShapeOf(string name) => name switch
    {
        "Pistol" => WeaponShape.Pistol,
        "Shotgun" => WeaponShape.Shotgun,
        "Sniper Rifle" => WeaponShape.SniperRifle,
        "SMG" => WeaponShape.Smg,
        "Machine Gun" => WeaponShape.MachineGun,
        "Marksman Rifle" => WeaponShape.MarksmanRifle,
        "Auto Shotgun" => WeaponShape.AutoShotgun,
        _ => WeaponShape.AssaultRifle,
    };

    /// <summary>
    /// Several guns share a sound: the SMG uses the pistol's, the machine gun the rifle's and the
    /// marksman rifle the sniper's. WeaponSound.Pistol is served by the default, as is any value
    /// without a case.
    /// </summary>
    private static Engine.Audio.AudioClip SoundOf(ShooterSounds sounds, WeaponSound sound) => sound switch
    {
        WeaponSound.Rifle => sounds.RifleShot,
        WeaponSound.Shotgun => sounds.ShotgunShot,
        WeaponSound.Sniper => sounds.SniperShot,
        _ => sounds.PistolShot,
    };
}
