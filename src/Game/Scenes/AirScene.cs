/*
 * Assembles a playable air mission from a mode's level list and the stored level choice. Build
 * seeds the world, makes the manager and the flight screen and ties them together, then creates
 * every level's enemies under inactive roots, the player's aircraft, the camera, the markers and
 * the components that run clock, dialogs and status. The steps share one seed, the level index
 * played and the AirWorld, and their order matters: the world is reseeded before enemies are
 * placed, and the selector is created before the launch. CollectEnemies later feeds the markers
 * from the world's live target list.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.Effects;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// Builds the "Air" scene: the valley, every level's enemies under the level selector (each level's
/// "Enemies" group is the manager's entry for it), the player's aircraft (woken after the level, so
/// the throttle drives it), the chase camera, the manager, the clock and the flight screen.
/// </summary>
public static class AirScene
{
    public static void Build(Scene scene) => Build(scene, MissionModes.Default.Air);

    public static void Build(Scene scene, MissionMode<AirLevel> mode)
    {
        var levels = mode.Levels;
        var world = AirWorld.Of(scene.Host);
        AirEnvironment.Build(scene, world.Terrain);
        // A zero-based index into levels: it picks the start, yaw and clock time below, and 0 also
        // turns on the hint. The mode needs at least one level, since levels[played] throws on an
        // empty list.
        var played = MissionLevels.Playable(scene.Host.Store.GetInt(mode.SelectedKey), levels.Count);
        var seed = MissionSeed.Of(scene.Host).Next(scene.Host);
        // Must precede BuildEnemies, which draws its position offsets from the world.
        world.Reseed(seed);

        var managerObject = scene.CreateObject(AirObjects.Manager);
        managerObject.AddComponent<SceneLoader>();
        var source = managerObject.AddComponent<AudioSource>();
        // Keeps the source silent until something plays a clip on it.
        source.PlayOnAwake = false;
        // Clicks and the dialogs' clips are the interface's sounds.
        source.Channel = AudioChannel.Interface;
        var sounds = GameSounds.Of(scene.Host);
        // Manager and screen need each other: AirHud.Build takes the manager, so the manager is
        // made first and its slider and dialog fields are filled in once the screen exists.
        var manager = managerObject.Add(new PlaneGameManager
        {
            AS = source,
            _AudioClip = [sounds.Click, sounds.Failure, sounds.Sting, sounds.Complete],
            Mode = mode,
        });
        var hud = AirHud.Build(scene, manager, withHint: played == 0);
        manager.SpeedSlider = hud.Throttle;
        manager.LevelCompletedDialoguebox = hud.Dialogs.Success;
        manager.LevelFailedDialoguebox = hud.Dialogs.Failed;
        manager.PausedDialoguebox = hud.Dialogs.Pause;
        manager._QuitDia = hud.Dialogs.Quit;
        // The slider's new value is dropped, as SpeedController takes no argument; SpeedSlider is
        // already set when the listener is added.
        hud.Throttle.OnValueChanged.AddListener(_ => manager.SpeedController());
        MissionTexts.Build(hud.Canvas, manager.OnDOtweenCompletion, hud.Dialogs.Success);

        // The selector comes before the launch, so every enemy aircraft starts before the player's.
        var selector = scene.CreateObject(AirObjects.Levels).AddComponent<MissionControllerAir>();
        // These arrays run parallel: index i means the same level in _Mission, AiGuns and starts,
        // and in the mode's own list.
        selector._Mission = new GameObject[levels.Count];
        manager.AiGuns = new GameObject[levels.Count];
        var starts = new Transform[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            var root = scene.CreateObject(AirObjects.Level(i), selector.GameObject);
            // Switched off before the enemies are added beneath it, so they stay inactive until
            // this root is activated.
            root.SetActive(false);
            selector._Mission[i] = root;
            manager.AiGuns[i] = BuildEnemies(root, levels[i], world, hud.Throttle);
            // Has no parent, unlike the enemies, so a start point stays active whichever level
            // roots are off.
            var start = scene.CreateObject(AirObjects.Start(i));
            start.Transform.Position = levels[i].Start;
            start.Transform.Rotation = Rotations.Euler(0f, levels[i].StartYawDegrees, 0f);
            starts[i] = start.Transform;
        }

        var player = AirPrefabs.PlayerAircraft(scene, levels[played].Start, levels[played].StartYawDegrees, hud.Throttle);
        // Left inactive and handed to AirLaunch together with the start points of all levels.
        player.GameObject.SetActive(false);
        // The factor gives the pilot a different number from the world's while both still follow
        // from one seed: seed 3 gives the world 3 and the pilot 23757.
        player.GetComponent<AirHumanPilot>()!.Reseed(seed * 7919);
        scene.CreateObject("Launch").Add(new AirLaunch { PlayerAircraft = player.GameObject, StartPoints = starts });

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var lens = camera.AddComponent<Camera>();
        lens.FarClipPlane = 5000f;
        lens.MinDrawDistance = AirEnvironment.ViewMetres;
        lens.NearClipPlane = 0.5f;
        lens.FieldOfView = 65f;
        lens.BackgroundColor = new System.Numerics.Vector4(0.55f, 0.7f, 0.9f, 1f);
        camera.AddComponent<AudioListener>();
        camera.AddComponent<PlayerFieldOfView>();
        // Subtracting (0, -6, 22) puts the camera 6 above the start and 22 back along Z: a start
        // at (0, 300, 0) gives (0, 306, -22). The start yaw plays no part here.
        camera.Transform.Position = levels[played].Start - new System.Numerics.Vector3(0f, -6f, 22f);
        // Follows the aircraft's model rather than its root, so PlayerAircraft must have set Model
        // by now.
        camera.Add(new ChaseCamera { Target = player.GetComponent<AircraftHealth>()!.Model!.Transform });
        scene.CreateObject("Air Effects").AddComponent<AirEffects>();

        // After the camera, so the markers stand where the camera has just moved to.
        var markers = TargetMarkers.Build(hud.Canvas, AirObjects.Markers, new System.Numerics.Vector2(95f, -155f), 2500f);
        markers.Camera = lens;
        markers.Viewer = player.Transform;
        // Reads the world's targets each time it is called, so enemies that die drop out of the
        // next collection.
        markers.Collect = targets => CollectEnemies(world, targets);
        // Found by the name Layout gives the sight; without that entry this line throws.
        hud.Canvas.Transform.Find(AirObjects.Gunsight)!.GameObject.Add(new GunsightTracker { Camera = lens, Aircraft = player.Transform });

        managerObject.Add(new TimerAir { TimerText = hud.Clock, countdownTime = levels[played].ClockSeconds, GameoverDia = hud.Dialogs.GameOver });
        var dialogs = managerObject.AddComponent<MissionDialogs>();
        hud.Dialogs.RegisterWith(dialogs, manager.UnPause, manager.QuitNo);
        var controls = player.GetComponent<PlayerFlightInput>()!;
        // Passes the held state that the dialogs report straight to the player's flight input.
        dialogs.PlayHeld = held => controls.InputHeld = held;
        managerObject.Add(new MissionPauseKey { Manager = manager, Dialogs = dialogs });
        managerObject.Add(new AirStatus
        {
            Manager = manager,
            Player = player,
            EnemiesLeft = hud.EnemiesLeft,
            Speed = hud.Speed,
            Missiles = hud.Missiles,
            Health = hud.Health,
            Dialogs = dialogs,
        });
    }

    /// <summary>
    /// Appends to the caller's list without clearing it. Friendly and dead aircraft are skipped;
    /// grounded enemies count as targets too.
    /// </summary>
    private static void CollectEnemies(AirWorld world, List<TargetMarkers.Target> into)
    {
        var targets = world.Targets;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target.Side == AirSide.Enemy && !target.IsDead)
            {
                var kind = KindOf(target);
                into.Add(new TargetMarkers.Target(target.Transform.Position, kind, CaptionOf(kind)));
            }
        }
    }

    /// <summary>
    /// Grounded is tested first, then the name prefix that BuildEnemies assigns: "Bomber 2" gives
    /// BOMBER, and other airborne names give FIGHTER. Changing that prefix there would mark bombers
    /// as fighters.
    /// </summary>
    private static string KindOf(AircraftHealth target) =>
        target.Grounded ? "FLAK" : target.GameObject.Name.StartsWith("Bomber", StringComparison.Ordinal) ? "BOMBER" : "FIGHTER";

    private static readonly Phrase Flak = new("mission.marker.flak");
    private static readonly Phrase Bomber = new("mission.marker.bomber");
    private static readonly Phrase Fighter = new("mission.marker.fighter");

    private static Phrase CaptionOf(string kind) => kind switch
    {
        "FLAK" => Flak,
        "BOMBER" => Bomber,
        _ => Fighter,
    };

    /// <summary>The level's "Enemies" group: every direct child is one destructible enemy and nothing else is.</summary>
    private static GameObject BuildEnemies(GameObject root, AirLevel level, AirWorld world, Slider throttle)
    {
        var terrain = world.Terrain;
        var group = root.Scene.CreateObject(AirObjects.Enemies, root);
        // One running number per kind, indexed by the enum's value, so a kind valued 3 or more
        // would throw. Fighter, Bomber, Fighter become "Fighter 1", "Bomber 1" and "Fighter 2".
        var counts = new int[3];
        foreach (var enemy in level.Enemies)
        {
            var number = ++counts[(int)enemy.Kind];

            // Each seed moves the enemies a little, so no two sorties fly quite alike.
            var position = enemy.Position + new System.Numerics.Vector3(world.Range(-50f, 50f), world.Range(-15f, 15f), world.Range(-50f, 50f));
            switch (enemy.Kind)
            {
                case AirEnemyKind.Fighter:
                    AirPrefabs.EnemyFighter(group, $"Fighter {number}", position, enemy.YawDegrees, enemy.Speed, enemy.Pattern, enemy.Difficulty, throttle);
                    break;
                case AirEnemyKind.Bomber:
                    AirPrefabs.EnemyBomber(group, $"Bomber {number}", position, enemy.YawDegrees, enemy.Speed, enemy.Difficulty, throttle);
                    break;
                default:
                    // Keeps the shifted X and Z but replaces Y, so the gun sits on the terrain at
                    // its shifted spot: a Y of 50 over ground at 12 becomes 12.
                    var ground = position with { Y = terrain.HeightAt(position) };
                    AirPrefabs.Flak(group, $"Flak {number}", ground, enemy.Difficulty);
                    break;
            }
        }

        return group;
    }
}
