using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Tests.Missions.Air;

/// <summary>
/// A small air scene without aircraft: levels whose "Enemies" groups hold plain objects of the given
/// counts under the selector's roots, the manager with dialogs, clips and a throttle slider (0 to 10,
/// as the flight screen's), the air clock, and an ad recorder on the ad object.
/// </summary>
internal sealed class AirMissionFixture : MissionFixtureBase
{
    private readonly int[] _enemiesPerLevel;
    private readonly float _clockSeconds;

    public AirMissionFixture(int[] enemiesPerLevel, Action<Engine.Storage.KeyValueStore>? seed = null, float clockSeconds = 60f)
    {
        _enemiesPerLevel = enemiesPerLevel;
        _clockSeconds = clockSeconds;
        Start(seed);
    }

    public PlaneGameManager Manager { get; private set; } = null!;

    public TimerAir Clock { get; private set; } = null!;

    public Slider Throttle { get; private set; } = null!;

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

    protected override void Build(Scene scene)
    {
        var managerObject = scene.CreateObject("Manager");
        managerObject.AddComponent<SceneLoader>();
        AddSound(managerObject, "unused");
        var sliderObject = scene.CreateObject("Throttle");
        Throttle = sliderObject.AddComponent<Slider>();
        Throttle.MaxValue = 10f;
        Manager = managerObject.Add(new PlaneGameManager
        {
            LevelCompletedDialoguebox = Dialog(scene, "Success"),
            LevelFailedDialoguebox = Dialog(scene, "Failed"),
            PausedDialoguebox = Dialog(scene, "Pause"),
            _QuitDia = Dialog(scene, "Quit"),
            SpeedSlider = Throttle,
            AS = Source,
            _AudioClip = Clips,
        });
        Throttle.OnValueChanged.AddListener(_ => Manager.SpeedController());

        var selector = scene.CreateObject("Levels").AddComponent<MissionControllerAir>();
        selector._Mission = new GameObject[_enemiesPerLevel.Length];
        Manager.AiGuns = new GameObject[_enemiesPerLevel.Length];
        for (var level = 0; level < _enemiesPerLevel.Length; level++)
        {
            var root = scene.CreateObject($"Level {level}", selector.GameObject);
            root.SetActive(false);
            var enemies = scene.CreateObject("Enemies", root);
            for (var i = 0; i < _enemiesPerLevel[level]; i++)
            {
                scene.CreateObject($"Enemy {i}", enemies);
            }

            selector._Mission[level] = root;
            Manager.AiGuns[level] = enemies;
        }

        Clock = managerObject.Add(new TimerAir { TimerText = managerObject.AddComponent<Text>(), countdownTime = _clockSeconds, GameoverDia = Dialog(scene, "GameOver") });
    }
}
