/*
 * Builds a small physics scene for tests of charges and blasts, with the player placed where the
 * test asks. The constructor lets the caller add objects under a "Level" parent, then starts the
 * host and runs one step, so tests begin with a running scene. After that, tests move the player,
 * look objects up by name and read the damage as hit points lost.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Tests.Actors;

/// <summary>Flat ground, the kit's player (with 1000 hit points, so a 200 blast shows as 800) and whatever a test adds.</summary>
internal sealed class ChargeArena : IDisposable
{
    public const float PlayerHitPoints = 1000f;

    /// <summary>
    /// The player exists before build runs, so the callback can find him in the scene, but the
    /// arena variable itself is not assigned yet.
    /// </summary>
    public ChargeArena(Vector3 playerPosition, Action<GameObject> build)
    {
        Test = new TestHost(scene =>
        {
            ShooterPrefabs.Ground(scene, 200f);
            Player = ShooterPrefabs.Player(scene, playerPosition, 0f);
            // Maximum and current hit points are set together, so PlayerDamage starts from 0.
            Player.MaxHitPoints = PlayerHitPoints;
            Player.HitPoints = PlayerHitPoints;
            build(scene.CreateObject("Level"));
        });
        Test.Start();
        Test.Step();
    }

    public TestHost Test { get; }

    public FpsPlayer Player { get; private set; } = null!;

    public WeaponEffects Effects => Player.GetComponent<WeaponEffects>()!;

    public float PlayerDamage => PlayerHitPoints - Player.HitPoints;

    /// <summary>
    /// Throws with the name when nothing matches, so a misspelt or destroyed object fails here
    /// rather than as a null later.
    /// </summary>
    public GameObject Find(string name) => Test.Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    public T Get<T>(string name)
        where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>Puts the soldier somewhere at once, as a teleport would.</summary>
    public void MovePlayer(Vector3 position)
    {
        Player.Transform.Position = position;
        // The step lets triggers react to the new position, so callers can assert straight after
        // the move.
        Test.Step();
    }

    /// <summary>A crate-sized target on <paramref name="layer"/> with hit points and a loose body, centred 0.5 above the ground.</summary>
    public static (CharacterDamage Damage, Rigidbody Body) Target(GameObject parent, string name, Vector3 position, int layer)
    {
        var target = parent.Scene.CreateObject(name, parent);
        target.Layer = layer;
        // The box is 1 high, so raising its centre by 0.5 rests its base at the given position.
        target.Transform.Position = position + new Vector3(0f, 0.5f, 0f);
        target.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1f, 0.6f);
        var body = target.AddComponent<Rigidbody>();
        // Without gravity the body keeps its place until something pushes it.
        body.UseGravity = false;
        var damage = target.AddComponent<CharacterDamage>();
        damage.MaxHitPoints = PlayerHitPoints;
        damage.HitPoints = PlayerHitPoints;
        return (damage, body);
    }

    public void Dispose() => Test.Dispose();
}
