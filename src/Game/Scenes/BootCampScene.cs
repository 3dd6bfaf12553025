using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Art;
using FrontlineDelta.Kits.Effects;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The boot camp: "GamePlay" with one content root, "Boot Camp", where the game's own soldier
/// (<see cref="playercontroller"/> with the weapons pack) trains: a ladder up a tower whose far side is a
/// drop that hurts, a low bar to crawl under, and targets that shoot back. There is nothing to win; the
/// clock or a death (through the dead soldier's failure dialog) ends it.
/// </summary>
public static class BootCampScene
{
    public const float ClockSeconds = 300f;
    public const float TowerHeight = 3f;
    public const float FallThresholdSeconds = 0.3f;
    public const float FallDamagePerSecond = 70f;
    public const float RegenPerSecond = 2f;

    /// <summary>Targets shoot only this close: the spawn, the tower and the foot of the drop are out of their reach.</summary>
    public const float TargetRange = 12f;

    /// <summary>The briefing's text in the language tables; its {0} to {5} are the keys of <see cref="BriefingFunctions"/>.</summary>
    public const string BriefingKey = "armoury.bootcamp.briefing";

    public static readonly string[] BriefingFunctions = ["Move", "Fire", "Aim", "Crouch", "Jump", "Reload"];

    public static readonly Vector3 SpawnPoint = new(0f, 0f, -1f);

    /// <summary>Builds the boot camp when the menu asked for it; false leaves the scene to the numbered levels.</summary>
    public static bool TryBuild(Scene scene)
    {
        if (!BootCampRequest.IsRequested)
        {
            return false;
        }

        Build(scene);
        return true;
    }

    public static void Build(Scene scene)
    {
        InfantryEnvironments.Atmosphere(scene);
        var environment = InfantryEnvironments.DesertVillage(scene);
        var levels = scene.CreateObject(InfantryObjects.Levels);
        var root = scene.CreateObject(BootCampObjects.Root, levels);
        root.Add(new ActiveEnvironment { ActiveEnv = true });
        Course(root);

        var spawn = scene.CreateObject(BootCampObjects.Spawn);
        spawn.Transform.Position = SpawnPoint;

        var sounds = GameSounds.Of(scene.Host);
        var managerObject = scene.CreateObject(InfantryObjects.Manager);
        managerObject.AddComponent<SceneLoader>();
        var buttons = managerObject.AddComponent<UtilityButtons>();
        var source = managerObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // Clicks and the dialogs' clips are the interface's sounds.
        source.Channel = AudioChannel.Interface;
        var soldier = SoldierPrefabs.Soldier(scene, SpawnPoint, 0f);
        soldier.falldamage = FallDamagePerSecond;
        soldier.falltreshold = FallThresholdSeconds;
        soldier.regen = RegenPerSecond;
        soldier.Deadplayer = SoldierPrefabs.DeadSoldierTemplate(scene);
        var manager = managerObject.Add(new GameManagerDelta
        {
            AS = source,
            _AudioClip = [sounds.Click, sounds.Failure, sounds.Sting, sounds.Complete],
            _PlayerPosition = [spawn.Transform],
            _Player = soldier.GameObject,
            Env1 = environment,
        });

        var hud = InfantryHud.Build(scene, buttons, withInstructions: true);
        manager._KIlledCountText = hud.Kills;
        manager._TotalCountText = hud.Total;
        manager._PauseDia = hud.Dialogs.Pause;
        manager._SuccessDia = hud.Dialogs.Success;
        manager._FailedDia = hud.Dialogs.Failed;
        manager._QuitDia = hud.Dialogs.Quit;
        if (scene.FindIncludingInactive("Briefing Text")?.GetComponent<Settings.KeyHints>() is { } briefing)
        {
            // The key hints' own template, in the chosen language: the options, and so a change of language, are
            // only in the menu, so the text made here holds for the whole course.
            briefing.Hints = default;
            briefing.Compose = Localizer.Of(scene.Host).Text(BriefingKey, [.. BriefingFunctions.Select(f => (object?)$"{{{f}}}")]);
        }

        // The kit's health bar belongs to the kit's soldier; this one shows a number.
        (hud.Health.Transform.Parent?.GameObject ?? hud.Health.GameObject).SetActive(false);
        soldier.healthtext = UiFactory.Label(hud.Canvas, BootCampObjects.Health, "100", new Vector2(75f, 30f), new Vector2(120f, 40f), 32, TextAnchor.MiddleLeft, Palette.Text, true, new Vector2(0f, 0f));
        var flash = scene.CreateObject(BootCampObjects.PainFlash, hud.Canvas);
        flash.AddComponent<RectTransform>().Stretch();
        var pain = flash.AddComponent<RawImage>();
        pain.Color = new Color(0.75f, 0.05f, 0.04f, 0.55f);
        pain.RaycastTarget = false;
        flash.Transform.SetAsFirstSibling();
        soldier.painflashtexture = pain;

        BootCampCourseScreen.Build(scene, hud, buttons, soldier, root);
        managerObject.Add(new Timer { TimerText = hud.Clock, countdownTime = ClockSeconds, GameoverDia = hud.Dialogs.GameOver });
        managerObject.Add(new MissionPauseKey { Manager = manager });
    }

    /// <summary>The training course, north of the spawn.</summary>
    private static void Course(GameObject root)
    {
        var palette = ArtPalette.Desert;
        var concrete = new Vector3(0.62f, 0.6f, 0.55f);
        // The tower: its south face carries the ladder; its north edge is the drop.
        WorldBlocks.Solid(root, BootCampObjects.Tower, new Vector3(0f, TowerHeight / 2f, 3f), new Vector3(3f, TowerHeight, 1.6f), concrete);
        var ladder = root.Scene.CreateObject(BootCampObjects.Ladder, root);
        ladder.Layer = Layers.IgnoreRaycast;
        ladder.Transform.Position = new Vector3(0f, (TowerHeight + 0.3f) / 2f, 1.85f);
        var zone = ladder.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(1.2f, TowerHeight + 0.3f, 0.9f);
        ladder.Add(new LadderTrigger { Facing = Vector3.UnitZ, LinePoint = new Vector3(0f, 0f, 2.2f - 0.45f) });
        var wood = new Vector3(0.45f, 0.32f, 0.2f);
        Props.Shape(root, "Ladder Rail West", MeshShape.Box, new Vector3(-0.4f, TowerHeight / 2f, 2.15f), new Vector3(0.08f, TowerHeight + 0.6f, 0.08f), wood);
        Props.Shape(root, "Ladder Rail East", MeshShape.Box, new Vector3(0.4f, TowerHeight / 2f, 2.15f), new Vector3(0.08f, TowerHeight + 0.6f, 0.08f), wood);
        for (var i = 0; i < 8; i++)
        {
            Props.Shape(root, $"Rung {i + 1}", MeshShape.Box, new Vector3(0f, 0.35f + (i * 0.37f), 2.15f), new Vector3(0.8f, 0.06f, 0.06f), wood);
        }

        // Under 2.2 units: a soldier crouches before he goes under and cannot stand up beneath it.
        WorldBlocks.Solid(root, BootCampObjects.CrawlBar, new Vector3(7f, 1.85f, 0f), new Vector3(3f, 0.5f, 1.2f), new Vector3(0.5f, 0.45f, 0.3f));
        WorldBlocks.Solid(root, "Crawl Post West", new Vector3(5.35f, 0.8f, 0f), new Vector3(0.3f, 1.6f, 1.2f), new Vector3(0.5f, 0.45f, 0.3f));
        WorldBlocks.Solid(root, "Crawl Post East", new Vector3(8.65f, 0.8f, 0f), new Vector3(0.3f, 1.6f, 1.2f), new Vector3(0.5f, 0.45f, 0.3f));

        var targets = root.Scene.CreateObject(BootCampObjects.Targets, root);
        for (var i = 0; i < 3; i++)
        {
            var target = root.Scene.CreateObject(BootCampObjects.Target(i), targets);
            target.Transform.Position = new Vector3(-6f + (i * 6f), 0f, 18f);
            target.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var board = Props.Shape(target, "Board", MeshShape.Box, new Vector3(0f, 1.2f, 0f), new Vector3(0.8f, 1.6f, 0.1f), new Vector3(0.85f, 0.8f, 0.7f), isStatic: false);
            board.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1.6f, 0.1f);
            // Turned to face the firing line, the board's front is its local +Z: the bullseye goes there.
            Props.Shape(target, "Bullseye", MeshShape.Cylinder, new Vector3(0f, 1.4f, 0.06f), new Vector3(0.4f, 0.02f, 0.4f), new Vector3(0.8f, 0.1f, 0.08f), isStatic: false)
                .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            target.Add(new TrainingTarget { Range = TargetRange });
        }

        FortificationModels.Sandbags(root, "Firing Line", new Vector3(0f, 0f, 8f), 0f, 6f, 2, palette);
    }
}
