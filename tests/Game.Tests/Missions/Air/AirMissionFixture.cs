/*
 * Builds the scene in the TestHost callback, then seeds the store, starts the host and runs one
 * step, so a test receives a mission already under way. Tests act on the manager, clock and
 * throttle, and read the outcome from the ad recorder, the store, the time scale and the dialogs.
 * Launch adds an aircraft when a test needs one. Disposing the fixture disposes the host.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Tests.Missions.Air;

/// <summary>
/// A small air scene without aircraft: levels whose "Enemies" groups hold plain objects of the given
/// counts under the selector's roots, the manager with dialogs, clips and a throttle slider (0 to 10,
/// as the flight screen's), the air clock, and an ad recorder on the ad object.
/// </summary>
internal sealed class AirMissionFixture : IDisposable
{
    /// <summary>
    /// One entry per level: [2, 0] builds "Level 0" with two enemies and "Level 1" with an empty
    /// "Enemies" group. The seed callback gets the store before the scene starts.
    /// </summary>
    public AirMissionFixture(int[] enemiesPerLevel, Action<Engine.Storage.KeyValueStore>? seed = null, float clockSeconds = 60f)
    {
        Test = new TestHost(scene =>
        {
            Ads = scene.CreateObject("Main Camera").AddComponent<AdRecorder>();
            // Dialogs start switched off, so one that is showing later was opened during the test.
            GameObject Dialog(string name)
            {
                var dialog = scene.CreateObject(name);
                dialog.SetActive(false);
                return dialog;
            }

            var managerObject = scene.CreateObject("Manager");
            managerObject.AddComponent<SceneLoader>();
            Source = managerObject.AddComponent<AudioSource>();
            // Keeps the source quiet at start, so a clip heard later was played on purpose.
            Source.PlayOnAwake = false;
            // The manager gets this same array and picks clips by position, so the order matters;
            // the names say what each position is for.
            Clips = [Clip("unused"), Clip("failure"), Clip("sting"), Clip("complete")];
            var sliderObject = scene.CreateObject("Throttle");
            Throttle = sliderObject.AddComponent<Slider>();
            Throttle.MaxValue = 10f;
            Manager = managerObject.Add(new PlaneGameManager
            {
                LevelCompletedDialoguebox = Dialog("Success"),
                LevelFailedDialoguebox = Dialog("Failed"),
                PausedDialoguebox = Dialog("Pause"),
                _QuitDia = Dialog("Quit"),
                SpeedSlider = Throttle,
                AS = Source,
                _AudioClip = Clips,
            });
            // Added once Manager is set, because the listener calls it. Setting MaxValue above
            // therefore cannot reach a manager that does not exist yet.
            Throttle.OnValueChanged.AddListener(_ => Manager.SpeedController());

            var selector = scene.CreateObject("Levels").AddComponent<MissionControllerAir>();
            selector._Mission = new GameObject[enemiesPerLevel.Length];
            // Runs in step with _Mission: the same index gives a level's root there and the enemy
            // group under that root here.
            Manager.AiGuns = new GameObject[enemiesPerLevel.Length];
            for (var level = 0; level < enemiesPerLevel.Length; level++)
            {
                var root = scene.CreateObject($"Level {level}", selector.GameObject);
                // Roots begin switched off; which one comes on is left to the code under test.
                root.SetActive(false);
                var enemies = scene.CreateObject("Enemies", root);
                for (var i = 0; i < enemiesPerLevel[level]; i++)
                {
                    scene.CreateObject($"Enemy {i}", enemies);
                }

                selector._Mission[level] = root;
                Manager.AiGuns[level] = enemies;
            }

            Clock = managerObject.Add(new TimerAir { TimerText = managerObject.AddComponent<Text>(), countdownTime = clockSeconds, GameoverDia = Dialog("GameOver") });
        });
        // Must come before Start, so that values read while the scene starts are already in place.
        seed?.Invoke(Test.Host.Store);
        Test.Start();
        Test.Step();
    }

    public TestHost Test { get; }

    public AdRecorder Ads { get; private set; } = null!;

    public PlaneGameManager Manager { get; private set; } = null!;

    public TimerAir Clock { get; private set; } = null!;

    public Slider Throttle { get; private set; } = null!;

    public AudioSource Source { get; private set; } = null!;

    public AudioClip[] Clips { get; private set; } = [];

    public Engine.Storage.KeyValueStore Store => Test.Host.Store;

    public float TimeScale => Test.Host.Time.TimeScale;

    /// <summary>
    /// Counts shown ads and leaves out other requests, such as "LoadAd".
    /// </summary>
    public int ShowAds => Ads.Requests.Count(r => r == "ShowAd");

    /// <summary>
    /// Relies on Find passing over objects that are switched off; the dialogs exist from the start
    /// either way.
    /// </summary>
    public bool Shown(string name) => Test.Scene.Find(name) is not null;

    /// <summary>A flight controller that starts now, at <paramref name="speed"/>, wired to the throttle like every aircraft of the scene.</summary>
    public FlightController Launch(float speed)
    {
        var aircraft = Test.Scene.CreateObject("Aircraft");
        aircraft.Transform.Position = new System.Numerics.Vector3(0f, 500f, 0f);
        var flight = aircraft.Add(new FlightController { Speed = speed, SpeedSlider = Throttle });
        // One step lets the controller start before the test gets it.
        Test.Step();
        return flight;
    }

    public void Dispose() => Test.Dispose();

    /// <summary>
    /// 4410 zero samples at 44100 a second: a tenth of a second of silence.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[4410], 44100);
}
