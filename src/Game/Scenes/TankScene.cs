/*
 * Assembles the tank mission in one pass, in an order set by what each part needs. Terrain comes
 * first, then cover, targets and a start point for each level, then the tank and camera placed for
 * the selected level, then the manager, the screen and the components that join them. Cover,
 * target groups and start points sit in three arrays that share the level index. One mission seed
 * feeds the target crews, the autopilot and the tank. The remaining methods build a level's
 * objects or turn the standing targets into markers.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Kits.Effects;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Tank;
using FrontlineDelta.Kits.Tank.Models;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// Builds the "Tank" scene: the battlefield, every level's cover under the level selector and its
/// target group under "Targets" (all inactive until chosen), the start points, the player's tank with
/// its chase camera, the mission manager with clock, pause key and scene loader, and the screen.
/// </summary>
public static class TankScene
{
    public static void Build(Scene scene) => Build(scene, MissionModes.Default.Tank);

    /// <summary>
    /// Replaces only the levels; the rest of the default mode, such as the key of the stored
    /// selection, stays as it is.
    /// </summary>
    public static void Build(Scene scene, IReadOnlyList<TankLevel> levels) => Build(scene, MissionModes.Default.Tank with { Levels = levels });

    public static void Build(Scene scene, MissionMode<TankLevel> mode)
    {
        var levels = mode.Levels;
        // Drawn once per build and reused below, so everything random in this mission follows from
        // the same number.
        var seed = MissionSeed.Of(scene.Host).Next(scene.Host);
        TankTerrain.Atmosphere(scene);
        TankTerrain.Battlefield(scene, TankLevels.HalfSize);
        scene.CreateObject("Tank Effects").AddComponent<TankEffects>();

        // The selector comes first, so a level's cover is in place before anything else starts.
        var selector = scene.CreateObject(TankObjects.Levels).AddComponent<MissionControllerTank>();
        // Sized before the loop because the entries are assigned by index, and entry i must belong
        // to the same level as groups[i] and starts[i].
        selector._Mission = new GameObject[levels.Count];
        var targets = scene.CreateObject(TankObjects.Targets);
        var groups = new GameObject[levels.Count];
        var starts = new Transform[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            selector._Mission[i] = BuildCover(selector.GameObject, i, levels[i]);
            groups[i] = BuildTargets(targets, i, levels[i], seed);
            // Every level gets a start point, not only the selected one, because the manager
            // receives the whole array.
            var start = scene.CreateObject(TankObjects.Start(i));
            start.Transform.Position = levels[i].Start;
            start.Transform.Rotation = Rotations.Euler(0f, levels[i].StartYawDegrees, 0f);
            starts[i] = start.Transform;
        }

        // The stored selection is turned into an index that fits the level count. At least one
        // level is required, since levels[played] is read straight away.
        var played = MissionLevels.Playable(scene.Host.Store.GetInt(mode.SelectedKey), levels.Count);
        var tank = PlayerTankModel.Build(scene, levels[played].Start, levels[played].StartYawDegrees);
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FarClipPlane = 400f;
        camera.AddComponent<PlayerFieldOfView>();
        camera.AddComponent<AudioListener>();
        camera.Add(new TankChaseCamera { Tank = tank });
        var autopilot = tank.GetComponent<TankAutopilot>()!;
        // The same half size the battlefield was built with; changing one without the other would
        // leave the autopilot with a different area from the ground.
        autopilot.AreaHalfSize = TankLevels.HalfSize;
        autopilot.Seed = seed;
        tank.Seed = (uint)seed;

        var sounds = GameSounds.Of(scene.Host);
        var managerObject = scene.CreateObject(TankObjects.Manager);
        managerObject.AddComponent<SceneLoader>();
        var source = managerObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // Clicks and the dialogs' clips are the interface's sounds.
        source.Channel = AudioChannel.Interface;
        // Created before the screen, because the screen's build takes the manager. The dialogs the
        // manager needs can therefore only be assigned afterwards. The clips are told apart by
        // position alone: 0 explosion, 1 failure, 2 sting, 3 complete.
        var manager = managerObject.Add(new TankGameManager
        {
            Leveldata = groups,
            AS = source,
            _AudioClip = [TankSounds.Of(scene.Host).Explosion, sounds.Failure, sounds.Sting, sounds.Complete],
            tankPosition = starts,
            tank = tank.GameObject,
            Mode = mode,
        });

        var health = tank.GetComponent<TankHealth>()!;
        // Ties the loss of the tank to the end of the mission: the manager's gameover runs
        // whenever the health component raises Defeated.
        health.Defeated += manager.gameover;
        var hud = TankHud.Build(scene, manager);
        manager.LevelCompletedDialoguebox = hud.Dialogs.Success;
        manager.LevelFailedDialoguebox = hud.Dialogs.Failed;
        manager.PausedDialoguebox = hud.Dialogs.Pause;
        manager._QuitDia = hud.Dialogs.Quit;
        MissionTexts.Build(hud.Canvas, manager.OnDOtweenCompletion, hud.Dialogs.Success);
        // The countdown begins at the selected level's own clock and has its own dialog, GameOver,
        // separate from the Failed dialog given to the manager.
        managerObject.Add(new TimerTank { TimerText = hud.Clock, countdownTime = levels[played].ClockSeconds, GameoverDia = hud.Dialogs.GameOver });
        var dialogs = managerObject.AddComponent<MissionDialogs>();
        hud.Dialogs.RegisterWith(dialogs, manager.UnPause, manager.QuitNo);
        dialogs.PlayHeld = held => tank.InputHeld = held;
        managerObject.Add(new MissionPauseKey { Manager = manager, Dialogs = dialogs });
        // After the chase camera, so the markers stand where the camera has just moved to.
        var markers = TargetMarkers.Build(hud.Canvas, TankObjects.Markers, new Vector2(85f, -155f), 300f);
        markers.Camera = camera.GetComponent<Camera>();
        markers.Viewer = tank.Transform;
        // Captured once, so the markers follow the selected level's group for the life of this
        // scene.
        var group = groups[played].Transform;
        markers.Collect = into => CollectTargets(group, into);
        managerObject.Add(new TankHudDisplay
        {
            Manager = manager,
            Tank = tank,
            Health = health,
            TargetsLeft = hud.TargetsLeft,
            HullBar = hud.Hull,
            ReloadBar = hud.Reload,
            ReloadCaption = hud.ReloadCaption,
            HitMarker = hud.HitMarker,
        });
    }

    /// <summary>Every standing target, marked even where cover hides it.</summary>
    private static void CollectTargets(Transform group, List<TargetMarkers.Target> into)
    {
        // Walks direct children only, which works because each target is built as one direct child
        // of its group.
        for (var i = 0; i < group.ChildCount; i++)
        {
            var target = group.GetChild(i);
            // An inactive group makes all its children inactive in the hierarchy, so its targets
            // yield no markers until the group is switched on.
            if (target.GameObject is { IsDestroyed: false, ActiveInHierarchy: true })
            {
                var kind = KindOf(target.GameObject.Name);
                // The marker point is raised 1.5 units above the target's own position.
                into.Add(new TargetMarkers.Target(target.Position + new Vector3(0f, 1.5f, 0f), kind, CaptionOf(kind)));
            }
        }
    }

    /// <summary>
    /// Reads the kind back from the object name BuildTargets gave it: "Bunker 3" gives "BUNKER" and
    /// "Gun 2" gives "FIELD GUN". A name with none of the three prefixes counts as a tank, so a
    /// change to the naming format there would mislabel targets without an error.
    /// </summary>
    private static string KindOf(string name) =>
        name.StartsWith(nameof(TargetKind.Bunker), StringComparison.Ordinal) ? "BUNKER"
        : name.StartsWith(nameof(TargetKind.Truck), StringComparison.Ordinal) ? "TRUCK"
        : name.StartsWith(nameof(TargetKind.Gun), StringComparison.Ordinal) ? "FIELD GUN"
        : "TANK";

    private static readonly Phrase Bunker = new("mission.marker.bunker");
    private static readonly Phrase Truck = new("mission.marker.truck");
    private static readonly Phrase FieldGun = new("mission.marker.fieldgun");
    private static readonly Phrase Tank = new("mission.marker.tank");

    /// <summary>
    /// The strings must equal those KindOf returns; any other falls through to the tank caption.
    /// </summary>
    private static Phrase CaptionOf(string kind) => kind switch
    {
        "BUNKER" => Bunker,
        "TRUCK" => Truck,
        "FIELD GUN" => FieldGun,
        _ => Tank,
    };

    private static GameObject BuildCover(GameObject parent, int index, TankLevel level)
    {
        var root = parent.Scene.CreateObject(TankObjects.Level(index), parent);
        // Switched off before the pieces are added, so none of them is active in the hierarchy
        // while the level is being built.
        root.SetActive(false);
        for (var i = 0; i < level.Cover.Count; i++)
        {
            // The last argument depends on level and piece only, not on the mission seed: the
            // third piece of the second level gets 1 * 31 + 2 + 1 = 34 on every build.
            TankTerrain.Cover(root, $"Cover {i + 1}", level.Cover[i], (index * 31) + i + 1);
        }

        return root;
    }

    /// <summary>One object per target, each a direct child of the group: the group's child count is the level's total.</summary>
    private static GameObject BuildTargets(GameObject parent, int index, TankLevel level, int missionSeed)
    {
        var group = parent.Scene.CreateObject(TankObjects.TargetGroup(index), parent);
        group.SetActive(false);
        for (var i = 0; i < level.Targets.Count; i++)
        {
            // Worked example for the seed below: mission seed 5, level index 2 and target index 3
            // give 5000 + 194 + 39 + 1 = 5234.
            var target = level.Targets[i];
            // Each crew draws from its own stream of the mission's seed.
            var seed = (uint)((missionSeed * 1000) + (index * 97) + (i * 13) + 1);
            // The name starts with the kind because KindOf later depends on that prefix; the
            // number counts from 1 within the level.
            TargetModels.Build(group, target.Kind, $"{target.Kind} {i + 1}", target.Position, target.YawDegrees, level.Difficulty, seed);
        }

        return group;
    }
}
