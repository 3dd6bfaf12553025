/*
 * Builds the scene and hands its parts to the tests through properties. Level roots, spawns,
 * dialogs and both environments are created first, because the manager receives them in its
 * initializer. The constructor then seeds the store, starts the host and runs one frame, so a test
 * begins with a level already chosen and the clock already one frame down. After that, tests act
 * through Kill, Buttons or Manager and read the outcome from Store, Shown, Source and TimeScale.
 * Dispose ends the host and with it the scene.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Tests.Missions;

/// <summary>
/// A small infantry scene without the shooter: three levels whose roots hold "Enemies" groups of the
/// given sizes, a manager with dialogs and clips, a clock and the mission buttons.
/// </summary>
internal sealed class MissionFixture : IDisposable
{
    public MissionFixture(int[] enemiesPerLevel, Action<Engine.Storage.KeyValueStore>? seed = null, bool firstEnvironment = false, float clockSeconds = 60f)
    {
        Test = new TestHost(scene =>
        {
            Ads = scene.CreateObject("Main Camera").AddComponent<AdRecorder>();
            var selector = scene.CreateObject("Levels").AddComponent<MissionController>();
            selector._Mission = new GameObject[enemiesPerLevel.Length];
            var spawns = new Transform[enemiesPerLevel.Length];
            for (var level = 0; level < enemiesPerLevel.Length; level++)
            {
                var root = scene.CreateObject($"Level {level}", selector.GameObject);
                // Roots start inactive and the manager must switch on the selected one, so a
                // search for a level by name tells which is being played.
                root.SetActive(false);
                root.Add(new ActiveEnvironment { ActiveEnv = firstEnvironment });
                var enemies = scene.CreateObject("Enemies", root);
                // The manager's total comes from the number of children here. They are bare
                // objects, and a size of 0 gives a level without enemies.
                for (var i = 0; i < enemiesPerLevel[level]; i++)
                {
                    scene.CreateObject($"Enemy {i}", enemies);
                }

                selector._Mission[level] = root;
                var spawn = scene.CreateObject($"Spawn {level}").Transform;
                // Position and heading both depend on the index, so a test can tell from the
                // player alone which spawn was used: level 2 gives X 20 and 90 degrees.
                spawn.Position = new Vector3(level * 10f, 0f, 5f);
                spawn.Rotation = Rotations.Euler(0f, 45f * level, 0f);
                spawns[level] = spawn;
            }

            GameObject Dialog(string name)
            {
                // Dialogs start hidden, and Shown relies on that to tell when one is opened.
                var dialog = scene.CreateObject(name);
                dialog.SetActive(false);
                return dialog;
            }

            var managerObject = scene.CreateObject("Manager");
            Source = managerObject.AddComponent<AudioSource>();
            // Without playback on waking, a playing source means that a clip was started by the
            // code under test.
            Source.PlayOnAwake = false;
            // Positions matter, because the code under test picks clips by index: 1 for failure, 2
            // for the winning kill and 3 for the success dialog.
            Clips = [Clip("unused"), Clip("failure"), Clip("sting"), Clip("complete")];
            Player = scene.CreateObject("Player");
            Env1 = scene.CreateObject("Env1");
            Env2 = scene.CreateObject("Env2");
            // Env1 starts off and Env2 on, so the manager has to act when the level asks for the
            // first environment.
            Env1.SetActive(false);
            Manager = managerObject.Add(new GameManagerDelta
            {
                _KIlledCountText = managerObject.AddComponent<Text>(),
                _TotalCountText = scene.CreateObject("Total").AddComponent<Text>(),
                _FailedDia = Dialog("Failed"),
                _SuccessDia = Dialog("Success"),
                _PauseDia = Dialog("Pause"),
                _QuitDia = Dialog("Quit"),
                _Player = Player,
                AS = Source,
                _AudioClip = Clips,
                _PlayerPosition = spawns,
                Env1 = Env1,
                Env2 = Env2,
            });
            var hud = scene.CreateObject("Hud");
            Clock = hud.Add(new Timer { TimerText = hud.AddComponent<Text>(), countdownTime = clockSeconds, GameoverDia = Dialog("GameOver") });
            Buttons = hud.AddComponent<UtilityButtons>();
            hud.AddComponent<SceneLoader>();
        });
        // Seeding must come after the host exists, since it owns the store, and before Start,
        // since the manager reads the selected level as the scene begins.
        seed?.Invoke(Test.Host.Store);
        Test.Start();
        // This frame already costs the clock 1/60 second, so a 60-second countdown reads 0:59 when
        // the test gets it.
        Test.Step();
    }

    public TestHost Test { get; }

    /// <summary>
    /// The scene callback assigns this and the other privately set properties, hence the
    /// null-forgiving defaults.
    /// </summary>
    public AdRecorder Ads { get; private set; } = null!;

    public GameManagerDelta Manager { get; private set; } = null!;

    public Timer Clock { get; private set; } = null!;

    public UtilityButtons Buttons { get; private set; } = null!;

    public AudioSource Source { get; private set; } = null!;

    public AudioClip[] Clips { get; private set; } = [];

    public GameObject Player { get; private set; } = null!;

    public GameObject Env1 { get; private set; } = null!;

    public GameObject Env2 { get; private set; } = null!;

    public Engine.Storage.KeyValueStore Store => Test.Host.Store;

    public float TimeScale => Test.Host.Time.TimeScale;

    /// <summary>
    /// Find passes over inactive objects, so a dialog that exists but is hidden counts as not
    /// shown.
    /// </summary>
    public bool Shown(string dialog) => Test.Scene.Find(dialog) is not null;

    /// <summary>
    /// Reports kills straight to the manager and leaves the enemy objects in place, so a test can
    /// report more kills than the level holds.
    /// </summary>
    public void Kill(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Manager.ReportKill();
        }
    }

    public void Dispose() => Test.Dispose();

    /// <summary>
    /// 4410 zero samples at 44100 per second make a tenth of a second of silence. Tests compare
    /// clips by reference, so the content does not matter.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[4410], 44100);
}
