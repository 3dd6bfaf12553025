using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;
using FrontlineDelta.Testing;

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
        var allocated = AllocationMeter.SteadyBytes(() => Frames(120));

        Assert.Equal(0, allocated);
        var patrolling = test.Scene.Find("Enemies")!.GetComponentsInChildren<EnemySoldier>();
        Assert.All(patrolling, e => Assert.Equal(EnemyState.Patrol, e.State));
    }

    // Guards the combat frame: enemies who see the player fire bursts (flashes, sounds, animations) while the player
    // fires, reloads and kills men who fall and leave bodies (tracers, casings, puffs, hit marker, kill notice).
    // Once the first of each has happened, none of it may allocate: before, shots, counters, deaths and the first
    // flash of each man did, several hundred bytes a frame in a fight.
    [Fact]
    public void A_firefight_with_the_player_firing_and_enemies_dying_allocates_nothing_per_frame()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene, 200f);
            var player = ShooterPrefabs.Player(scene, Vector3.Zero, 0f);
            ShooterPrefabs.Hud(scene, player);
            player.MaxHitPoints = player.HitPoints = 1e9f;
            var enemies = scene.CreateObject("Enemies");
            for (var i = 0; i < 2; i++)
            {
                // Off to the sides and out of the player's line of fire: they fight all through the test.
                var enemy = ShooterPrefabs.Enemy(enemies, $"Shooter {i}", new Vector3(i == 0 ? -12f : 12f, 0f, 25f), 180f, 0.5f);
                enemy.HoldsPosition = true;
                var health = enemy.GetComponent<CharacterDamage>()!;
                health.MaxHitPoints = health.HitPoints = 1e9f;
            }

            for (var i = 0; i < Targets; i++)
            {
                // A file of men straight ahead who hold their ground: the player's shots take them one after another.
                var enemy = ShooterPrefabs.Enemy(enemies, $"Target {i}", new Vector3(0f, 0f, 8f + (i * 1.5f)), 180f, 0.5f);
                enemy.HoldsPosition = true;
                var health = enemy.GetComponent<CharacterDamage>()!;
                health.MaxHitPoints = health.HitPoints = TargetHitPoints;
            }
        });
        test.Start();
        var holder = test.Scene.Find(ShooterPrefabs.PlayerName)!.GetComponent<WeaponHolder>()!;
        Assert.True(holder.Select(WeaponCatalog.Rifle));
        var raw = test.Host.Input.Raw;
        raw.SetKey(KeyCode.Mouse0, true);
        var effects = holder.GetComponent<WeaponEffects>()!;

        // Warm: the first kill, fall, body, reload and hit marker happen here.
        Assert.True(test.StepUntil(() => effects.KillCount >= 1 && test.Scene.Find("Target 0 Body") is not null, 30f), "the first target never fell");
        test.Step(180);
        var killsBefore = effects.KillCount;
        var shotsBefore = effects.FlashCount;
        var enemyShotsBefore = EnemyShots(test);

        // A reload by hand in each window, as well as the ones an empty magazine starts.
        var allocated = AllocationMeter.SteadyBytes(() =>
        {
            for (var i = 0; i < 360; i++)
            {
                raw.SetKey(KeyCode.R, i == 150);
                test.Step();
            }
        });
        Assert.True(effects.KillCount >= killsBefore + 2, $"the player killed {effects.KillCount - killsBefore} in the windows");
        Assert.True(effects.FlashCount > shotsBefore + 40, "the player stopped firing");
        Assert.True(EnemyShots(test) > enemyShotsBefore, "the enemies stopped firing");
        Assert.Equal(0, allocated);
    }

    private const int Targets = 5;

    // About ten rifle hits each, so the men fall a few seconds apart.
    private const float TargetHitPoints = 300f;

    private static int EnemyShots(TestHost test)
    {
        var shots = 0;
        foreach (var enemy in test.Scene.FindObjectsOfType<EnemySoldier>())
        {
            shots += enemy.ShotsFired;
        }

        return shots;
    }
}
