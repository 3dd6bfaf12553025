/*
 * Builds a small mission scene in code, so tests can drive the manager, clock and buttons without
 * loading the real level. The constructor stores its arguments and calls Start, which seeds the
 * store, starts the host and steps one frame; Build runs within that start and fills the
 * properties. Tests then report kills through Kill and read the outcome from the properties and
 * the base's dialog and ad checks.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Tests.Missions;

/// <summary>
/// A small infantry scene without the shooter: three levels whose roots hold "Enemies" groups of the
/// given sizes, a manager with dialogs and clips, a clock and the mission buttons.
/// </summary>
internal sealed class MissionFixture : MissionFixtureBase
{
    /// <summary>
    /// One entry per level, its value the number of enemies: { 2, 0, 3 } makes three levels, the
    /// second with an empty group.
    /// </summary>
    private readonly int[] _enemiesPerLevel;
    private readonly bool _firstEnvironment;
    private readonly float _clockSeconds;

    public MissionFixture(int[] enemiesPerLevel, Action<Engine.Storage.KeyValueStore>? seed = null, bool firstEnvironment = false, float clockSeconds = 60f)
    {
        _enemiesPerLevel = enemiesPerLevel;
        _firstEnvironment = firstEnvironment;
        _clockSeconds = clockSeconds;
        // Must stay last: Build reads the three fields above, and the array would still be null if
        // the scene started earlier.
        Start(seed);
    }

    public GameManagerDelta Manager { get; private set; } = null!;

    public Timer Clock { get; private set; } = null!;

    public UtilityButtons Buttons { get; private set; } = null!;

    public GameObject Player { get; private set; } = null!;

    public GameObject Env1 { get; private set; } = null!;

    public GameObject Env2 { get; private set; } = null!;

    public void Kill(int times = 1)
    {
        // Only the manager hears of a kill; the enemy objects stay in the scene, and zero times
        // reports nothing.
        for (var i = 0; i < times; i++)
        {
            Manager.ReportKill();
        }
    }

    protected override void Build(Scene scene)
    {
        var selector = scene.CreateObject("Levels").AddComponent<MissionController>();
        selector._Mission = new GameObject[_enemiesPerLevel.Length];
        var spawns = new Transform[_enemiesPerLevel.Length];
        for (var level = 0; level < _enemiesPerLevel.Length; level++)
        {
            var root = scene.CreateObject($"Level {level}", selector.GameObject);
            // Each root starts inactive, so a level found active was switched on by the mission
            // code and not by this build.
            root.SetActive(false);
            root.Add(new ActiveEnvironment { ActiveEnv = _firstEnvironment });
            var enemies = scene.CreateObject("Enemies", root);
            for (var i = 0; i < _enemiesPerLevel[level]; i++)
            {
                scene.CreateObject($"Enemy {i}", enemies);
            }

            selector._Mission[level] = root;
            var spawn = scene.CreateObject($"Spawn {level}").Transform;
            // Every level gets its own place and heading, so a test can tell which spawn was used:
            // level 2 stands at (20, 0, 5), turned 90 degrees.
            spawn.Position = new Vector3(level * 10f, 0f, 5f);
            spawn.Rotation = Rotations.Euler(0f, 45f * level, 0f);
            spawns[level] = spawn;
        }

        var managerObject = scene.CreateObject("Manager");
        // Has to come before the manager is made, which takes Source and Clips from it; until then
        // they are null and empty.
        AddSound(managerObject, "unused");
        Player = scene.CreateObject("Player");
        Env1 = scene.CreateObject("Env1");
        Env2 = scene.CreateObject("Env2");
        Env1.SetActive(false);
        Manager = managerObject.Add(new GameManagerDelta
        {
            _KIlledCountText = managerObject.AddComponent<Text>(),
            _TotalCountText = scene.CreateObject("Total").AddComponent<Text>(),
            _FailedDia = Dialog(scene, "Failed"),
            _SuccessDia = Dialog(scene, "Success"),
            _PauseDia = Dialog(scene, "Pause"),
            _QuitDia = Dialog(scene, "Quit"),
            _Player = Player,
            AS = Source,
            _AudioClip = Clips,
            _PlayerPosition = spawns,
            Env1 = Env1,
            Env2 = Env2,
        });
        var hud = scene.CreateObject("Hud");
        // The clock has a dialog of its own, GameOver, apart from the manager's Failed, so a test
        // can tell the two endings apart.
        Clock = hud.Add(new Timer { TimerText = hud.AddComponent<Text>(), countdownTime = _clockSeconds, GameoverDia = Dialog(scene, "GameOver") });
        Buttons = hud.AddComponent<UtilityButtons>();
        hud.AddComponent<SceneLoader>();
    }
}
