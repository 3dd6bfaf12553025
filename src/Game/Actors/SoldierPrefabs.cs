/*
 * Builds in code the object tree of the playable soldier and the inactive body that takes his
 * place when he dies. Soldier works from the root outwards: collision and audio first, then the
 * eye camera, then the weapon rig under the camera, and last the playercontroller that refers to
 * them. Gun, RigController and HurtSounds supply the parts. Soldier leaves Deadplayer unset, so a
 * body appears at his death only if the caller assigns it the transform from DeadSoldierTemplate.
 */
using System.Numerics;
using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Art;
using FrontlineDelta.Kits.Effects;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.WeaponsPack;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// The game's own foot soldier with the weapons pack, and the dead soldier left where he falls.
/// The soldier: root "Soldier" (layer 11) with the character controller, two audio sources, the
/// weapon inventory, the body turn and <see cref="playercontroller"/>; its camera child "Main Camera"
/// (camera look, weapon rig "Weapon Root" with a rifle and a pistol) and a "Head" rig.
/// </summary>
public static class SoldierPrefabs
{
    public const string SoldierName = "Soldier";
    public const string DeadSoldierName = "Dead Soldier";
    public const string WeaponRootName = "Weapon Root";

    public static playercontroller Soldier(Engine.Scenes.Scene scene, Vector3 position, float yawDegrees)
    {
        var root = scene.CreateObject(SoldierName);
        root.Tag = "Player";
        root.Layer = Layers.Player;
        root.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, yawDegrees, 0f));
        var controller = root.AddComponent<CharacterController>();
        controller.Height = 2f;
        controller.Radius = 0.4f;
        // The centre is half the height, so the capsule's bottom (1 - 2 / 2 = 0) lies at the
        // root's origin and position means the soldier's feet.
        controller.Center = new Vector3(0f, 1f, 0f);
        controller.StepOffset = 0.4f;
        var loop = root.AddComponent<AudioSource>();
        loop.PlayOnAwake = false;
        var oneShot = root.AddComponent<AudioSource>();
        oneShot.PlayOnAwake = false;
        root.AddComponent<BodyTurn>();
        var inventory = root.AddComponent<WeaponInventory>();

        var eye = scene.CreateObject(ShooterPrefabs.CameraName, root);
        eye.Tag = Camera.MainCameraTag;
        eye.Layer = Layers.Player;
        // Equals playercontroller's default camerahighposition, which its Start takes as the first
        // camera target; change both together.
        eye.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        eye.AddComponent<Camera>().FieldOfView = 65f;
        eye.AddComponent<CameraLook>();
        eye.AddComponent<AudioListener>();

        var weaponRoot = scene.CreateObject(WeaponRootName, eye);
        weaponRoot.Layer = Layers.Player;
        weaponRoot.AddComponent<Animator>().Controller = RigController();
        var sounds = ShooterSounds.Of(scene.Host);
        // At full rate the rifle deals 34 × 8 = 272 damage a second and the pistol 25 × 4 = 100;
        // each starts with three spare magazines in reserve.
        inventory.Weapons =
        [
            Gun(weaponRoot, "Rifle", WeaponShape.AssaultRifle, 34f, 8f, sounds.RifleShot, magazine: 30, reserve: 90),
            Gun(weaponRoot, "Pistol", WeaponShape.Pistol, 25f, 4f, sounds.PistolShot, magazine: 12, reserve: 36),
        ];
        var head = scene.CreateObject("Head", root);
        head.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        head.AddComponent<Animator>().Controller = RigController();

        // Added last because its Awake looks up the controller, body turn, inventory and both
        // animators just once; a part added later would stay null there. The initializer fills the
        // fields before Add for the same reason. The two audio sources have separate roles: hurt
        // sounds play on the second, and only while the first is silent.
        var soldier = root.Add(new playercontroller
        {
            mycamera = eye.Transform,
            weaponroot = weaponRoot.Transform,
            head = head.Transform,
            myAudioSource = loop,
            myAudioSource2 = oneShot,
            mask = LayerMask.Everything.Without(Layers.Player).Without(Layers.IgnoreRaycast).Without(Layers.Trigger),
            walkloop = sounds.Footstep,
            runloop = sounds.Footstep,
            crouchloop = sounds.Footstep,
            climbloop = sounds.Footstep,
            jumpclip = sounds.Footstep,
            landclip = sounds.Impact,
            hurtsounds = HurtSounds(sounds),
            recoilCamera = eye.Transform,
        });
        return soldier;
    }

    /// <summary>
    /// The dead-soldier template (inactive): a soldier lying on the ground, a "Main Camera" looking down
    /// at him (so the scene keeps its ad object after the living soldier and his camera are gone), and
    /// the <see cref="DeadSoldier"/> that leads to the failure dialog.
    /// </summary>
    public static Transform DeadSoldierTemplate(Engine.Scenes.Scene scene)
    {
        var root = scene.CreateObject(DeadSoldierName);
        var body = Props.Shape(root, "Body", MeshShape.Capsule, new Vector3(0f, 0.3f, 0.2f), new Vector3(0.6f, 1.8f, 0.6f), new Vector3(0.3f, 0.36f, 0.24f), isStatic: false);
        // Turns the capsule's 1.8 length from upright to lying along Z; its centre height of 0.3
        // is half its 0.6 thickness, so it rests on the ground.
        body.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var eye = scene.CreateObject(ShooterPrefabs.CameraName, root);
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LocalPosition = new Vector3(0f, 4f, -3f);
        // From 4 up and 3 back, a pitch of 55 degrees meets the ground about 2.8 ahead, close to
        // the root's origin where the body lies.
        eye.Transform.LocalEulerAngles = new Vector3(55f, 0f, 0f);
        eye.AddComponent<Camera>().FieldOfView = 60f;
        eye.AddComponent<AudioListener>();
        root.AddComponent<DeadSoldier>();
        // Must stay inactive: DeadSoldier's Start begins the mission failure, so an active
        // template would fail the level at once. DeathCheck activates the clone it makes.
        root.SetActive(false);
        return root.Transform;
    }

    /// <summary>
    /// The holder's offset is relative to the rig at the eye, so the gun sits to the right, below
    /// and ahead of the view and follows the camera.
    /// </summary>
    private static PackWeapon Gun(GameObject rig, string name, WeaponShape shape, float damage, float shotsPerSecond, AudioClip shot, int magazine, int reserve)
    {
        var holder = rig.Scene.CreateObject(name, rig);
        holder.Layer = Layers.Player;
        holder.Transform.LocalPosition = new Vector3(0.22f, -0.22f, 0.45f);
        WeaponModels.Build(holder, "Model", shape, Vector3.Zero, ArtPalette.Desert, castShadows: false);
        holder.AddComponent<AudioSource>().PlayOnAwake = false;
        var gun = holder.AddComponent<PackWeapon>();
        gun.Damage = damage;
        gun.ShotsPerSecond = shotsPerSecond;
        gun.ShotSound = shot;
        gun.Magazine = magazine;
        gun.Reserve = reserve;
        return gun;
    }

    /// <summary>
    /// Makes a new controller at each call, so the weapon rig and the head each have their own.
    /// </summary>
    private static AnimatorController RigController() =>
        new AnimatorController("Soldier Rig").AddBool("grounded").AddFloat("speed").AddBool("jump");

    /// <summary>
    /// TakeDamage draws from place 1 upwards and swaps the played clip into place 0, so the first
    /// hit plays one of the two sweeps and sounds.Hurt can follow from the second. It reorders this
    /// array in place and stays silent with fewer than two clips.
    /// </summary>
    private static AudioClip?[] HurtSounds(ShooterSounds sounds) =>
    [
        sounds.Hurt,
        ClipSynth.Sweep("hurt low", 260f, 150f, 0.2f, Waveform.Sawtooth, volume: 0.25f),
        ClipSynth.Sweep("hurt high", 380f, 210f, 0.16f, Waveform.Sawtooth, volume: 0.25f),
    ];
}
