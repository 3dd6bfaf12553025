using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Tests.Actors;

/// <summary>Flat ground and the game's own soldier, driven by raw keys; distinct loop clips so tests can tell them apart.</summary>
internal sealed class SoldierArena : IDisposable
{
    public static readonly AudioClip Walk = Clip("walk");
    public static readonly AudioClip Run = Clip("run");
    public static readonly AudioClip Crouch = Clip("crouch");
    public static readonly AudioClip Climb = Clip("climb");

    public SoldierArena(Vector3? start = null, Action<GameObject>? build = null, Action<playercontroller>? tune = null)
    {
        Test = new TestHost(scene =>
        {
            ShooterPrefabs.Ground(scene, 400f);
            Soldier = SoldierPrefabs.Soldier(scene, start ?? Vector3.Zero, 0f);
            Soldier.walkloop = Walk;
            Soldier.runloop = Run;
            Soldier.crouchloop = Crouch;
            Soldier.climbloop = Climb;
            Soldier.Deadplayer = SoldierPrefabs.DeadSoldierTemplate(scene);
            tune?.Invoke(Soldier);
            build?.Invoke(scene.CreateObject("Course"));
        });
        Test.Start();
    }

    public TestHost Test { get; }

    public playercontroller Soldier { get; private set; } = null!;

    public Vector3 Position => Soldier.Transform.Position;

    public float HorizontalSpeed
    {
        get
        {
            var v = Soldier.GetComponent<Engine.Physics.CharacterController>()!.Velocity;
            return new Vector2(v.X, v.Z).Length();
        }
    }

    public void Hold(KeyCode key, bool held = true) => Test.Host.Input.Raw.SetKey(key, held);

    /// <summary>Holds a key for one frame, then lets go.</summary>
    public void Press(KeyCode key)
    {
        Hold(key);
        Test.Step();
        Hold(key, false);
    }

    /// <summary>Lets the soldier land and the jump interval after his first (airborne) frame pass.</summary>
    public void Settle() => Test.StepGameSeconds(2f);

    public void Dispose() => Test.Dispose();

    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[44100], 44100);
}
