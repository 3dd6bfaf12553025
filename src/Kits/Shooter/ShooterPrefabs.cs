using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>Builders the scenes call: the player, enemy soldiers, their bodies, props and a minimal HUD.</summary>
public static partial class ShooterPrefabs
{
    public const string PlayerName = "Player";
    public const string CameraName = "Main Camera";

    /// <summary>
    /// The player at <paramref name="position"/>, facing <paramref name="yawDegrees"/>: root "Player" (tag and layer
    /// Player) with controller, health, weapons, effects, decals and autopilot; camera child "Main Camera".
    /// <paramref name="ownedSlots"/> lists the owned armoury slots (2..8); null owns them all. Slot 0 (pistol) is always owned.
    /// </summary>
    public static FpsPlayer Player(Scene scene, Vector3 position, float yawDegrees, IReadOnlyCollection<int>? ownedSlots = null, int firstSlot = WeaponCatalog.Rifle)
    {
        var root = scene.CreateObject(PlayerName);
        root.Tag = "Player";
        root.Layer = Layers.Player;
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yawDegrees, 0f);

        var controller = root.AddComponent<CharacterController>();
        controller.Height = 1.8f;
        controller.Radius = 0.35f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        controller.StepOffset = 0.4f;
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        var sounds = ShooterSounds.Of(scene.Host);
        var player = root.AddComponent<FpsPlayer>();
        player.DeathSound = sounds.Death;
        player.HurtSound = sounds.Hurt;
        player.FootstepSound = sounds.Footstep;

        var eye = scene.CreateObject(CameraName, root);
        eye.Tag = Camera.MainCameraTag;
        eye.Layer = Layers.Player;
        eye.Transform.LocalPosition = new Vector3(0f, 1.65f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.CullingMask = LayerMask.Everything;
        eye.AddComponent<CameraControl>().PlayerObject = root;
        eye.AddComponent<AudioListener>();
        var muzzle = scene.CreateObject("Muzzle", eye);
        muzzle.Layer = Layers.Player;
        muzzle.Transform.LocalPosition = new Vector3(0.2f, -0.17f, 0.95f);

        var holder = root.AddComponent<WeaponHolder>();
        holder.FirstSlot = firstSlot;
        for (var slot = 0; slot < WeaponHolder.SlotCount; slot++)
        {
            var owned = slot == WeaponCatalog.Pistol || ownedSlots is null || ownedSlots.Contains(slot);
            holder.Slots[slot] = WeaponCatalog.Create(eye, slot, owned);
        }

        var effects = root.AddComponent<WeaponEffects>();
        effects.Muzzle = muzzle.Transform;
        effects.Audio = audio;
        effects.Decals = root.AddComponent<DecalPool>();
        root.AddComponent<ShooterAutopilot>();
        return player;
    }

    /// <summary>
    /// A small HUD for the player: health bar, ammo counter, crosshair and the black fade overlay (inactive).
    /// The failure dialog is the game's own.
    /// </summary>
    public static GameObject Hud(Scene scene, FpsPlayer player)
    {
        var canvas = UiFactory.Canvas(scene, "Shooter Hud", sortOrder: 5);
        var health = UiFactory.ProgressBar(canvas, "Health Bar", new Vector2(170f, 40f), new Vector2(300f, 22f), new Vector2(0f, 0f));
        health.Color = new Color(0.75f, 0.2f, 0.16f);
        var ammo = UiFactory.Label(canvas, "Ammo Text", "0 / 0", new Vector2(-130f, 40f), new Vector2(220f, 40f), 30, TextAnchor.MiddleRight, anchor: new Vector2(1f, 0f));
        UiFactory.Panel(canvas, "Crosshair H", Vector2.Zero, new Vector2(18f, 2f), Palette.Text).RaycastTarget = false;
        UiFactory.Panel(canvas, "Crosshair V", Vector2.Zero, new Vector2(2f, 18f), Palette.Text).RaycastTarget = false;
        var fade = UiFactory.Backdrop(canvas, "Fade Overlay", Color.Black.WithAlpha(0f));
        fade.RaycastTarget = false;
        fade.GameObject.SetActive(false);

        player.HealthBar = health;
        player.FadeOverlay = fade;
        CombatFeedback.Build(canvas, player);
        if (player.GetComponent<WeaponHolder>() is { } holder)
        {
            holder.AmmoText = ammo;
        }

        return canvas;
    }
}
