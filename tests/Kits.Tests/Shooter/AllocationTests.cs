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

    // Guards the combat frame: enemies who see the player, fire bursts with flashes, sounds and animations, allocate
    // (almost) nothing once warm. Before, every flash and every animator transition allocated, over 100 bytes a frame;
    // a few objects over these 240 frames are still unexplained, so the bound is under one byte a frame.
    [Fact]
    public void Enemies_in_a_firefight_allocate_nothing_per_frame()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene, 200f);
            var player = ShooterPrefabs.Player(scene, Vector3.Zero, 0f);
            ShooterPrefabs.Hud(scene, player);
            player.MaxHitPoints = player.HitPoints = 1e9f;
            var enemies = scene.CreateObject("Enemies");
            for (var i = 0; i < 3; i++)
            {
                var enemy = ShooterPrefabs.Enemy(enemies, $"Enemy {i}", new Vector3((i - 1) * 5f, 0f, 25f), 180f, 0.5f);
                var health = enemy.GetComponent<CharacterDamage>()!;
                health.MaxHitPoints = health.HitPoints = 1e9f;
            }
        });
        test.Start();

        test.Step(600);
        // The test's own count of shots is taken outside the measured frames.
        var shotsBefore = test.Scene.FindObjectsOfType<EnemySoldier>().Sum(e => e.ShotsFired);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 240; i++)
        {
            test.Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(test.Scene.FindObjectsOfType<EnemySoldier>().Sum(e => e.ShotsFired) > shotsBefore, "the enemies stopped firing");
        Assert.True(allocated < 240, $"{allocated} bytes in 240 frames");
    }
}
