using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class AllocationTests
{
    // Guards the frame loop: a walking, looking player and patrolling, watching enemies allocate nothing once warm.
    [Fact]
    public void Walking_player_and_patrolling_enemies_allocate_nothing_per_frame()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene, 400f);
            var player = ShooterPrefabs.Player(scene, new Vector3(0f, 0f, -100f), 180f);
            ShooterPrefabs.Hud(scene, player);
            var enemies = scene.CreateObject("Enemies");
            for (var i = 0; i < 5; i++)
            {
                var enemy = ShooterPrefabs.Enemy(enemies, $"Enemy {i}", new Vector3(i * 6f, 0f, 20f), 0f, 0.5f);
                enemy.PatrolPoints = [new Vector3(i * 6f, 0f, 20f), new Vector3(i * 6f, 0f, 30f)];
            }
        });
        test.Start();
        var raw = test.Host.Input.Raw;
        raw.SetKey(KeyCode.W, true);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                raw.AddMouseDelta(new Vector2(i % 2 == 0 ? 3f : -3f, 0f));
                test.Step();
            }
        }

        Frames(240);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        var patrolling = test.Scene.Find("Enemies")!.GetComponentsInChildren<EnemySoldier>();
        Assert.All(patrolling, e => Assert.Equal(EnemyState.Patrol, e.State));
    }
}
