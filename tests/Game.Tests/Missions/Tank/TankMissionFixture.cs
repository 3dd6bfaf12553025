/*
 * Builds the scene the tank mission tests run in and exposes the parts they drive and inspect. The
 * constructor describes the scene in a callback, seeds the store, starts the host and steps one
 * frame, so a test receives a mission already in play. Tests then call Hit or the manager
 * directly, advance time through Test.Host and read results through Shown, ShowAds, Store and
 * TimeScale. Disposing the fixture disposes the host.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Tests.Missions.Tank;

/// <summary>
/// A small tank scene without the tank-combat kit's vehicles: levels whose target groups hold the given
/// numbers of boxes tagged "Cube", a manager with dialogs and clips, the tank clock and a stand-in tank.
/// </summary>
internal sealed class TankMissionFixture : IDisposable
{
    /// <summary>
    /// Each entry of targetsPerLevel makes one level with that many targets, so [2] is a single
    /// level with two. The clock has already lost one frame when the constructor returns, which
    /// matters to tests with tight timing.
    /// </summary>
    public TankMissionFixture(int[] targetsPerLevel, Action<Engine.Storage.KeyValueStore>? seed = null, float clockSeconds = 60f, Vector3? managerEuler = null)
    {
        Test = new TestHost(scene =>
        {
            Ads = scene.CreateObject("Main Camera").AddComponent<AdRecorder>();
            var groups = new GameObject[targetsPerLevel.Length];
            var starts = new Transform[targetsPerLevel.Length];
            for (var level = 0; level < targetsPerLevel.Length; level++)
            {
                var group = scene.CreateObject($"Targets {level}");
                // Groups start inactive, so a level's targets come into play only when its group
                // is activated.
                group.SetActive(false);
                for (var i = 0; i < targetsPerLevel[level]; i++)
                {
                    var target = scene.CreateObject($"Target {level}.{i}", group);
                    target.Tag = TankHitReport.TargetTag;
                    // Targets stand 10 apart along x and are 3 wide, which leaves a gap of 7
                    // between neighbours: three of them sit at x 0, 10 and 20.
                    target.Transform.Position = new Vector3(i * 10f, 0f, 30f);
                    target.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 3f);
                }

                groups[level] = group;
                var start = scene.CreateObject($"Start {level}").Transform;
                // Position and heading differ per level so a test can tell which start was used:
                // level 2 gives x 20 and a yaw of 60 degrees.
                start.Position = new Vector3(level * 10f, 0f, -5f);
                start.Rotation = Rotations.Euler(0f, 30f * level, 0f);
                starts[level] = start;
            }

            GameObject Dialog(string name)
            {
                var dialog = scene.CreateObject(name);
                dialog.SetActive(false);
                return dialog;
            }

            var managerObject = scene.CreateObject("Manager");
            // The rotation is set before the manager component is added, so the manager finds it
            // in place from its first call.
            if (managerEuler is { } euler)
            {
                managerObject.Transform.EulerAngles = euler;
            }

            managerObject.AddComponent<SceneLoader>();
            Source = managerObject.AddComponent<AudioSource>();
            Source.PlayOnAwake = false;
            // The order is part of the contract with the tests: index 0 is expected at defeat and
            // index 1 when the failure or clock dialog opens.
            Clips = [Clip("defeat"), Clip("failure"), Clip("sting"), Clip("complete")];
            Tank = scene.CreateObject("Tank");
            // The initializer runs before Add, so the manager has its groups, dialogs and clips by
            // the time it joins the object.
            Manager = managerObject.Add(new TankGameManager
            {
                Leveldata = groups,
                LevelCompletedDialoguebox = Dialog("Success"),
                LevelFailedDialoguebox = Dialog("Failed"),
                PausedDialoguebox = Dialog("Pause"),
                _QuitDia = Dialog("Quit"),
                AS = Source,
                _AudioClip = Clips,
                tankPosition = starts,
                tank = Tank,
            });
            var hud = scene.CreateObject("Hud");
            Clock = hud.Add(new TimerTank { TimerText = hud.AddComponent<Text>(), countdownTime = clockSeconds, GameoverDia = Dialog("GameOver") });
        });
        // Seeding comes before Start so that anything reading the store during start-up, such as
        // the selected level, sees the given values.
        seed?.Invoke(Test.Host.Store);
        Test.Start();
        Test.Step();
    }

    public TestHost Test { get; }

    public AdRecorder Ads { get; private set; } = null!;

    public TankGameManager Manager { get; private set; } = null!;

    public TimerTank Clock { get; private set; } = null!;

    public AudioSource Source { get; private set; } = null!;

    public AudioClip[] Clips { get; private set; } = [];

    public GameObject Tank { get; private set; } = null!;

    public Engine.Storage.KeyValueStore Store => Test.Host.Store;

    public float TimeScale => Test.Host.Time.TimeScale;

    /// <summary>
    /// Counts only exact "ShowAd" entries, so preload requests such as "LoadAd" do not disturb the
    /// number.
    /// </summary>
    public int ShowAds => Ads.Requests.Count(r => r == "ShowAd");

    /// <summary>
    /// Relies on Find passing over inactive objects: the dialogs exist from the beginning, and one
    /// counts as shown only once it is activated.
    /// </summary>
    public bool Shown(string dialog) => Test.Scene.Find(dialog) is not null;

    /// <summary>What a player's shell does after destroying a target: sets the flag, then reports.</summary>
    public void Hit(int times = 1)
    {
        // The flag is static and is set again before each report, so every pass is a complete hit
        // of its own.
        for (var i = 0; i < times; i++)
        {
            TankGameManager.shooted = true;
            Manager.KilledCountCheck();
        }
    }

    public void Dispose() => Test.Dispose();

    /// <summary>
    /// 4410 zero samples at 44100 per second make 0.1 s of silence. Each call gives a separate
    /// instance, which lets tests compare clips by reference.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[4410], 44100);
}
