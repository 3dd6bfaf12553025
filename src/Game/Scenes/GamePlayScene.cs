/*
 * Turns a mission mode's level table into a playable scene, or hands the scene to the boot camp
 * when that was requested. Each level is built inactive and stored in the selector under its table
 * index, and its spawn point is stored in the manager's list under the same index. The saved
 * selection then decides which level supplies the player's position, the clock and the briefing.
 * The manager is created before the player and the screen, so its references to them are filled in
 * as those come into being, and the timer and pause key are added last because they need the
 * finished screen.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Kits.Effects;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// Builds the "GamePlay" scene: both environments, every level's content under the level selector
/// (each with its own "Enemies" group), the soldier, the mission manager, the clock and the screen.
/// </summary>
public static class GamePlayScene
{
    public static void Build(Scene scene) => Build(scene, MissionModes.Default.Infantry);

    /// <summary>
    /// Swaps only the level list in a copy of the default mode, so the saved selection is still
    /// read under the default mode's SelectedKey.
    /// </summary>
    public static void Build(Scene scene, IReadOnlyList<InfantryLevel> levels) => Build(scene, MissionModes.Default.Infantry with { Levels = levels });

    /// <summary>
    /// Needs at least one level, because levels[played] is read for the spawn and the clock
    /// whatever was saved.
    /// </summary>
    public static void Build(Scene scene, MissionMode<InfantryLevel> mode)
    {
        // Asked before anything is created: the boot camp makes its own "Levels" object, manager
        // and screen, so carrying on after it would put a second set in the scene.
        if (BootCampScene.TryBuild(scene))
        {
            return;
        }

        var levels = mode.Levels;
        // One draw feeds both the shooter world here and the player's autopilot further down, so
        // the two runs of random choices hang on a single number.
        var seed = MissionSeed.Of(scene.Host).Next(scene.Host);
        ShooterWorld.Of(scene.Host).Reseed(seed);
        InfantryEnvironments.Atmosphere(scene);
        var env1 = InfantryEnvironments.DesertVillage(scene);
        var env2 = InfantryEnvironments.ForestOutpost(scene);

        // The selector comes first, so its level is active before the manager counts the enemies.
        var selector = scene.CreateObject(InfantryObjects.Levels).AddComponent<MissionController>();
        // Sized up front because the loop fills it by index; _Mission[i], spawns[i] and levels[i]
        // must go on meaning the same level.
        selector._Mission = new GameObject[levels.Count];
        var spawns = new Transform[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            selector._Mission[i] = BuildLevel(scene, selector.GameObject, i, levels[i]);
            var spawn = scene.CreateObject(InfantryObjects.Spawn(i));
            spawn.Transform.Position = levels[i].Spawn;
            spawn.Transform.Rotation = Rotations.Euler(0f, levels[i].SpawnYawDegrees, 0f);
            spawns[i] = spawn.Transform;
        }

        var sounds = GameSounds.Of(scene.Host);
        var managerObject = scene.CreateObject(InfantryObjects.Manager);
        managerObject.AddComponent<SceneLoader>();
        var buttons = managerObject.AddComponent<UtilityButtons>();
        var source = managerObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // Clicks and the dialogs' clips are the interface's sounds.
        source.Channel = AudioChannel.Interface;
        // Added while the player and the screen do not exist yet; _Player, the texts, the dialogs
        // and healthImg are assigned later in this method, and code that uses them must not run
        // before then.
        var manager = managerObject.Add(new GameManagerDelta
        {
            AS = source,
            _AudioClip = [sounds.Click, sounds.Failure, sounds.Sting, sounds.Complete],
            _PlayerPosition = spawns,
            Env1 = env1,
            Env2 = env2,
            Mode = mode,
        });

        var store = scene.Host.Store;
        // The stored number is fitted to the level count before use, since it indexes the list for
        // the spawn, the yaw, the briefing and the clock.
        var played = MissionLevels.Playable(store.GetInt(mode.SelectedKey), levels.Count);
        var player = ShooterPrefabs.Player(scene, levels[played].Spawn, levels[played].SpawnYawDegrees, ArmouryLoadout.OwnedSlots(store), ArmouryLoadout.FirstSlot(store));
        manager._Player = player.GameObject;
        // Multiplied so that the autopilot does not start from the world's own number: a seed of 3
        // gives the world 3 and the autopilot 23757. A player without the component is skipped.
        player.GetComponent<ShooterAutopilot>()?.Reseed(seed * 7919);

        // Only the first level, index 0, gets the briefing dialog.
        var hud = InfantryHud.Build(scene, buttons, withInstructions: played == 0);
        manager._KIlledCountText = hud.Kills;
        manager._TotalCountText = hud.Total;
        manager._PauseDia = hud.Dialogs.Pause;
        manager._SuccessDia = hud.Dialogs.Success;
        manager._FailedDia = hud.Dialogs.Failed;
        manager._QuitDia = hud.Dialogs.Quit;
        manager.healthImg = hud.Health;
        MissionTexts.Build(hud.Canvas, manager.OnDOtweenCompletion, hud.Dialogs.Success);
        player.HealthBar = hud.Health;
        player.FailedDialog = hud.Dialogs.Failed;
        player.FadeOverlay = hud.Fade;
        CombatFeedback.Build(hud.Canvas, player);
        // Ties the soldier's death to the manager, which is why both must exist by this point.
        player.Died += manager.ad;
        // A player without a weapon holder leaves the ammo readout at its initial empty text.
        if (player.GetComponent<WeaponHolder>() is { } weapons)
        {
            weapons.AmmoText = hud.Ammo;
        }

        managerObject.Add(new Timer { TimerText = hud.Clock, countdownTime = levels[played].ClockSeconds, GameoverDia = hud.Dialogs.GameOver });
        managerObject.Add(new MissionPauseKey { Manager = manager, Dialogs = InfantryDialogs.Wire(managerObject, hud, buttons, player) });
    }

    private static GameObject BuildLevel(Scene scene, GameObject parent, int index, InfantryLevel level)
    {
        var root = scene.CreateObject(InfantryObjects.Level(index), parent);
        // Switched off before its content is added, and still off when returned, so the levels do
        // not all start out active together.
        root.SetActive(false);
        root.Add(new ActiveEnvironment { ActiveEnv = level.FirstEnvironment });
        InfantryLevelBuilder.Build(root, level);
        var palette = InfantryLevelBuilder.PaletteOf(level);
        var enemies = scene.CreateObject("Enemies", root);
        for (var i = 0; i < level.Enemies.Count; i++)
        {
            var enemy = level.Enemies[i];
            // Parented to the level's own "Enemies" group, so the soldiers are switched on and off
            // with their level.
            var soldier = ShooterPrefabs.Enemy(enemies, $"Enemy {i + 1}", enemy.Position, enemy.YawDegrees, enemy.Difficulty, palette, enemy.Weapon);
            // Spreads the patrol into a new collection for this soldier; an empty patrol gives an
            // empty one.
            soldier.PatrolPoints = [.. enemy.Patrol];
            soldier.HoldsPosition = enemy.Guard;
        }

        var props = scene.CreateObject("Props", root);
        for (var i = 0; i < level.Props.Count; i++)
        {
            var prop = level.Props[i];
            // Names are numbered by place in the prop list, not per kind: a barrel, a crate and a
            // barrel become "Barrel 1", "Crate 2" and "Barrel 3".
            switch (prop.Kind)
            {
                case PropKind.Barrel:
                    ShooterPrefabs.ExplosiveBarrel(props, $"Barrel {i + 1}", prop.Position, palette);
                    break;
                case PropKind.Crate:
                    ShooterPrefabs.BreakableCrate(props, $"Crate {i + 1}", prop.Position, palette: palette);
                    break;
                // Any kind other than barrel or crate becomes sandbag cover, including one added
                // to the enum later. It is the one case that uses the prop's yaw.
                default:
                    ShooterPrefabs.SandbagCover(props, $"Cover {i + 1}", prop.Position, prop.YawDegrees, palette);
                    break;
            }
        }

        // Runs after the enemy loop, so the group passed in already holds the level's soldiers.
        InfantryCharges.Build(root, enemies, level);
        InfantryAmbience.Level(root, level);
        return root;
    }
}
