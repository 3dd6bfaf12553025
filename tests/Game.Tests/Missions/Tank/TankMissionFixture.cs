/*
 * Builds a small tank scene for tests from an array of target counts, one entry per level. The
 * constructor stores its arguments and then calls Start; Build reads those fields to make the
 * target groups, start positions, manager, tank and clock. Tests then reach the scene through
 * Manager, Clock and Tank, and call Hit to report kills without firing a shell. Hit goes through a
 * static flag, so that state is shared across fixtures in the process.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Tests.Missions.Tank;

/// <summary>
/// A small tank scene without the tank-combat kit's vehicles: levels whose target groups hold the given
/// numbers of boxes tagged "Cube", a manager with dialogs and clips, the tank clock and a stand-in tank.
/// </summary>
internal sealed class TankMissionFixture : MissionFixtureBase
{
    private readonly int[] _targetsPerLevel;
    private readonly float _clockSeconds;
    /// <summary>
    /// Null leaves the manager object's rotation as it was created.
    /// </summary>
    private readonly Vector3? _managerEuler;

    public TankMissionFixture(int[] targetsPerLevel, Action<Engine.Storage.KeyValueStore>? seed = null, float clockSeconds = 60f, Vector3? managerEuler = null)
    {
        // Build reads these three fields, so they are set before Start; a null array there would
        // throw on its Length.
        _targetsPerLevel = targetsPerLevel;
        _clockSeconds = clockSeconds;
        _managerEuler = managerEuler;
        Start(seed);
    }

    public TankGameManager Manager { get; private set; } = null!;

    public TimerTank Clock { get; private set; } = null!;

    public GameObject Tank { get; private set; } = null!;

    /// <summary>What a player's shell does after destroying a target: sets the flag, then reports.</summary>
    public void Hit(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            // Set on every pass, so each report starts with the flag up whatever the previous
            // check left in it.
            TankGameManager.shooted = true;
            Manager.KilledCountCheck();
        }
    }

    protected override void Build(Scene scene)
    {
        var groups = new GameObject[_targetsPerLevel.Length];
        var starts = new Transform[_targetsPerLevel.Length];
        for (var level = 0; level < _targetsPerLevel.Length; level++)
        {
            var group = scene.CreateObject($"Targets {level}");
            // Each group starts inactive and is handed to the manager through Leveldata.
            group.SetActive(false);
            for (var i = 0; i < _targetsPerLevel[level]; i++)
            {
                var target = scene.CreateObject($"Target {level}.{i}", group);
                target.Tag = TankHitReport.TargetTag;
                // Targets stand 10 apart along x with boxes 3 wide, which leaves a gap of 7:
                // target 2 is at x = 20.
                target.Transform.Position = new Vector3(i * 10f, 0f, 30f);
                target.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 3f);
            }

            groups[level] = group;
            var start = scene.CreateObject($"Start {level}").Transform;
            start.Position = new Vector3(level * 10f, 0f, -5f);
            // Position and turn both depend on the level, so a test can tell which start was used:
            // level 2 starts at (20, 0, -5) turned by 60 about y.
            start.Rotation = Rotations.Euler(0f, 30f * level, 0f);
            starts[level] = start;
        }

        var managerObject = scene.CreateObject("Manager");
        if (_managerEuler is { } euler)
        {
            managerObject.Transform.EulerAngles = euler;
        }

        managerObject.AddComponent<SceneLoader>();
        AddSound(managerObject, "defeat");
        Tank = scene.CreateObject("Tank");
        // The tank and the sound are made first because this initializer reads them, and the
        // fields are filled before Add receives the component.
        Manager = managerObject.Add(new TankGameManager
        {
            Leveldata = groups,
            LevelCompletedDialoguebox = Dialog(scene, "Success"),
            LevelFailedDialoguebox = Dialog(scene, "Failed"),
            PausedDialoguebox = Dialog(scene, "Pause"),
            _QuitDia = Dialog(scene, "Quit"),
            AS = Source,
            _AudioClip = Clips,
            tankPosition = starts,
            tank = Tank,
        });
        var hud = scene.CreateObject("Hud");
        Clock = hud.Add(new TimerTank { TimerText = hud.AddComponent<Text>(), countdownTime = _clockSeconds, GameoverDia = Dialog(scene, "GameOver") });
    }
}
