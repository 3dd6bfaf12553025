/*
 * Assembles the air scene's combatants from models, flight, health, gun and pilot components,
 * wiring the references between them by hand. Each aircraft builder places its root and adds the
 * FlightController first, because the propellers and guns keep a reference to it; the model and
 * its smoke come next, because AircraftHealth takes both. Enemy builders scale hit points and gun
 * damage linearly with difficulty, which is used as given, without clamping. The private helpers
 * hold the steps the builders share.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Art.Aircraft;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// Builders the air scene calls: the player's aircraft, enemy fighters and bombers, and flak guns.
/// Each is one root object carrying its hit points, so it is exactly one destructible.
/// </summary>
public static class AirPrefabs
{
    public const string PlayerName = "Player Aircraft";
    public const string PlayerTag = "Player";

    /// <summary>The player's fighter, with guns, two missile rails, controls and autopilot; <paramref name="throttle"/> is the flight screen's slider.</summary>
    public static FlightController PlayerAircraft(Scene scene, Vector3 position, float yawDegrees, Slider? throttle, float speed = 60f)
    {
        // Created without a parent, unlike the enemies, which hang under the object passed to
        // their builders.
        var root = scene.CreateObject(PlayerName);
        root.Tag = PlayerTag;
        Place(root, position, yawDegrees);
        var flight = root.Add(new FlightController { Speed = speed, SpeedSlider = throttle, RollDegreesPerSecond = 160f, PitchDegreesPerSecond = 65f });
        var model = Fighter(root, AircraftPaint.Player, flight, out var smoke);
        root.Add(new AircraftHealth { Side = AirSide.Player, MaxHitPoints = 100f, HitPoints = 100f, HitRadius = 5f, Model = model, DamageSmoke = smoke });
        Audio(root);
        root.Add(new AircraftGun { Hurts = AirSide.Enemy, Carrier = flight, Damage = 8f, RoundsPerSecond = 12f, MuzzleSpeed = 480f, RangeMetres = 700f, SpreadDegrees = 0.35f });
        var missiles = new Missile[2];
        for (var i = 0; i < missiles.Length; i++)
        {
            // Each missile is an object of its own in the scene, not a child of the aircraft, so
            // it does not follow the aircraft's transform; only the launcher's array ties them
            // together.
            missiles[i] = MissileObject(scene, $"Missile {i + 1}");
        }

        root.Add(new MissileLauncher { Missiles = missiles });
        root.AddComponent<PlayerFlightInput>();
        // Both autopilots find the flight, input, gun, missile and health components on this same
        // object in their Start, so they must sit on the root. They write the same mouse and keys;
        // the host switch's HumanLike flag wakes one or the other.
        root.AddComponent<AirAutopilot>();
        root.AddComponent<AirHumanPilot>();
        root.AddComponent<PlayerAircraftDeath>();
        return flight;
    }

    /// <summary>
    /// Builds a fighter whose toughness and aim follow difficulty: at 0.5 it has 110 hit points,
    /// does 2.75 damage a round and spreads its shots by 1.4 degrees. The position is also handed
    /// to the pilot as its home.
    /// </summary>
    public static FlightController EnemyFighter(GameObject parent, string name, Vector3 position, float yawDegrees, float speed, FlightPattern pattern, float difficulty, Slider? throttle)
    {
        var root = parent.Scene.CreateObject(name, parent);
        Place(root, position, yawDegrees);
        var flight = root.Add(new FlightController { Speed = speed, SpeedSlider = throttle });
        var model = Fighter(root, AircraftPaint.Enemy, flight, out var smoke);
        var hitPoints = 80f + (60f * difficulty);
        root.Add(new AircraftHealth { Side = AirSide.Enemy, MaxHitPoints = hitPoints, HitPoints = hitPoints, HitRadius = 6f, Model = model, DamageSmoke = smoke });
        Audio(root);
        root.Add(new AircraftGun { Hurts = AirSide.Player, Carrier = flight, Damage = 1.5f + (2.5f * difficulty), RoundsPerSecond = 8f, MuzzleSpeed = 400f, RangeMetres = 550f, SpreadDegrees = 2f - (1.2f * difficulty), TracerColour = new Vector4(1f, 0.4f, 0.3f, 1f) });
        root.Add(new EnemyPilot { Pattern = pattern, Home = position, Difficulty = difficulty });
        return flight;
    }

    /// <summary>A slow bomber on a racetrack: tough, it does not chase, and its tail gunner fires back.</summary>
    public static FlightController EnemyBomber(GameObject parent, string name, Vector3 position, float yawDegrees, float speed, float difficulty, Slider? throttle)
    {
        var root = parent.Scene.CreateObject(name, parent);
        Place(root, position, yawDegrees);
        // Rolls and pitches at well under half the player's rates (60 against 160, 25 against 65),
        // which keeps it an easy aircraft to follow.
        var flight = root.Add(new FlightController { Speed = speed, SpeedSlider = throttle, RollDegreesPerSecond = 60f, PitchDegreesPerSecond = 25f, BankTurnDegreesPerSecond = 30f });
        // Repeats the steps of Fighter with the bomber's own model, and with the smoke set 4.5 to
        // one side instead of on the centre line.
        var propellers = new List<GameObject>();
        var model = AircraftModels.Bomber(root, AircraftPaint.Bomber, propellers);
        Spin(propellers, flight);
        var smoke = SmokeTrail(model, new Vector3(4.5f, 0f, 1f));
        var hitPoints = 120f + (80f * difficulty);
        root.Add(new AircraftHealth { Side = AirSide.Enemy, MaxHitPoints = hitPoints, HitPoints = hitPoints, HitRadius = 10f, Model = model, DamageSmoke = smoke });
        Audio(root);
        root.Add(new EnemyPilot { Pattern = FlightPattern.Racetrack, Home = position, Difficulty = difficulty, Chases = false, PatternRadius = 320f });

        // The tail gunner turns to the player like a gun on the ground does.
        var turret = parent.Scene.CreateObject("Tail Turret", model);
        // The turret is a child of the model, so it moves with the bomber, and it has no
        // AircraftHealth of its own, so the bomber remains one destructible.
        turret.Transform.LocalPosition = new Vector3(0f, 1.3f, -4.8f);
        // The single muzzle at zero puts the shot at the turret's own origin. Carrier is the
        // bomber's flight, as the turret has none itself.
        var gun = turret.Add(new AircraftGun { Hurts = AirSide.Player, Carrier = flight, Damage = 2f + (2f * difficulty), RoundsPerSecond = 6f, MuzzleSpeed = 380f, RangeMetres = 450f, SpreadDegrees = 2f, Muzzles = [Vector3.Zero], TracerColour = new Vector4(1f, 0.4f, 0.3f, 1f) });
        // The gunner's range of 420 is kept inside the gun's 450, so a target it engages is within
        // the gun's reach; Flak does the same with 520 and 650.
        turret.Add(new GroundGun { Mount = turret.Transform, Gun = gun, RangeMetres = 420f, Difficulty = difficulty, TurnDegreesPerSecond = 90f });
        return flight;
    }

    /// <summary>A twin-barrelled flak gun standing on the ground at <paramref name="position"/>.</summary>
    public static GameObject Flak(GameObject parent, string name, Vector3 position, float difficulty)
    {
        var root = parent.Scene.CreateObject(name, parent);
        // Sets the local position, so the point is read in the parent's space, while Place gives
        // aircraft a world position; the two agree only under a parent with no offset, rotation or
        // scale.
        root.Transform.LocalPosition = position;
        var model = FlakModels.Flak(root, out var mount);
        var smoke = SmokeTrail(model, new Vector3(0f, 1.5f, 0f));
        var hitPoints = 50f + (40f * difficulty);
        // Grounded makes the autopilot treat it as a ground target: it pulls away for longer and
        // climbs to 230 above the ground before turning back in.
        root.Add(new AircraftHealth { Side = AirSide.Enemy, MaxHitPoints = hitPoints, HitPoints = hitPoints, HitRadius = 5f, Model = model, DamageSmoke = smoke, Grounded = true });
        Audio(root);
        // The gun sits on the mount, not the root, so its two muzzle offsets turn with the
        // barrels. No Carrier is set, since a flak gun has no FlightController.
        var gun = mount.Add(new AircraftGun
        {
            Hurts = AirSide.Player,
            Damage = 1.5f + (2f * difficulty),
            RoundsPerSecond = 6f,
            MuzzleSpeed = 360f,
            RangeMetres = 650f,
            SpreadDegrees = 2.2f - difficulty,
            Muzzles = [new Vector3(-0.3f, 0.1f, 3.8f), new Vector3(0.3f, 0.1f, 3.8f)],
            TracerColour = new Vector4(1f, 0.55f, 0.2f, 1f),
        });
        mount.AddComponent<AudioSource>().PlayOnAwake = false;
        root.Add(new GroundGun { Mount = mount.Transform, Gun = gun, RangeMetres = 520f, Difficulty = difficulty });
        return root;
    }

    /// <summary>
    /// Builds the model both sides' fighters share. The list starts empty and is filled by the
    /// model builder, so Spin has to come after it.
    /// </summary>
    private static GameObject Fighter(GameObject root, AircraftPaint paint, FlightController flight, out ParticleEmitter smoke)
    {
        var propellers = new List<GameObject>();
        var model = AircraftModels.Fighter(root, paint, propellers);
        Spin(propellers, flight);
        smoke = SmokeTrail(model, new Vector3(0f, 0.2f, 2.5f));
        return model;
    }

    private static void Spin(List<GameObject> propellers, FlightController flight)
    {
        foreach (var propeller in propellers)
        {
            propeller.Add(new Propeller { Flight = flight });
        }
    }

    /// <summary>
    /// Sets the world position and heading after the root has been parented, so the parent's own
    /// transform does not shift the aircraft.
    /// </summary>
    private static void Place(GameObject root, Vector3 position, float yawDegrees)
    {
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yawDegrees, 0f);
    }

    /// <summary>
    /// Gives the root a mostly positional sound source that stays silent until something plays on
    /// it.
    /// </summary>
    private static void Audio(GameObject root)
    {
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 0.7f;
        audio.MaxDistance = 700f;
    }

    /// <summary>Grey smoke pouring from a damaged engine; off until the hit points run low.</summary>
    internal static ParticleEmitter SmokeTrail(GameObject model, Vector3 position)
    {
        var obj = model.Scene.CreateObject("Damage Smoke", model);
        obj.Transform.LocalPosition = position;
        var smoke = obj.AddComponent<ParticleEmitter>();
        smoke.PlayOnAwake = false;
        smoke.BurstCount = 0;
        // With no burst, smoke comes only from this rate: 22 a second living 3 s at most is about
        // 66 particles, under the cap of 90.
        smoke.RatePerSecond = 22f;
        smoke.MaxParticles = 90;
        smoke.Direction = -Vector3.UnitZ;
        smoke.SpreadDegrees = 20f;
        smoke.MinSpeed = 1f;
        smoke.MaxSpeed = 3f;
        smoke.StartSize = 1.2f;
        smoke.EndSize = 4.5f;
        smoke.GravityModifier = -0.03f;
        smoke.MinLifetimeSeconds = 1.8f;
        smoke.MaxLifetimeSeconds = 3f;
        smoke.Additive = false;
        smoke.StartColor = new Vector4(0.2f, 0.2f, 0.2f, 0.75f);
        smoke.EndColor = new Vector4(0.55f, 0.55f, 0.55f, 0f);
        return smoke;
    }

    /// <summary>
    /// Builds one missile, reusing the damage smoke with a denser, thinner and paler look; settings
    /// not overridden here, such as lifetimes and the particle cap, come from SmokeTrail.
    /// </summary>
    private static Missile MissileObject(Scene scene, string name)
    {
        var root = AircraftModels.Missile(scene.CreateObject(name));
        var trail = SmokeTrail(root, new Vector3(0f, 0f, -1.6f));
        trail.RatePerSecond = 40f;
        trail.StartSize = 0.6f;
        trail.EndSize = 2.5f;
        trail.StartColor = new Vector4(0.8f, 0.8f, 0.8f, 0.7f);
        var missile = root.Add(new Missile { Trail = trail });
        // Left inactive once it is complete, so it is neither drawn nor updated until it is
        // activated.
        root.SetActive(false);
        return missile;
    }
}
