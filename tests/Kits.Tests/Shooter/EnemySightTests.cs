using System.Numerics;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class EnemySightTests
{
    private static TestHost Range(bool wall, float difficulty, out FpsPlayer player, out EnemySoldier enemy)
    {
        FpsPlayer? p = null;
        EnemySoldier? e = null;
        var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            p = ShooterPrefabs.Player(scene, Vector3.Zero, 0f);
            e = ShooterPrefabs.Enemy(scene.CreateObject("Enemies"), "Rifleman", new Vector3(0f, 0f, 16f), 180f, difficulty);
            if (wall)
            {
                ShooterPrefabs.Wall(scene.CreateObject("Level"), "Wall", new Vector3(0f, 0f, 8f), 0f, new Vector3(8f, 3f, 0.5f));
            }
        });
        test.Start();
        player = p!;
        enemy = e!;
        return test;
    }

    // Guards sight and aim: a sharp enemy facing the player in the open notices him and lands hits within a few seconds.
    [Fact]
    public void Enemy_in_sight_notices_and_shoots_the_player()
    {
        using var test = Range(wall: false, difficulty: 1f, out var player, out var enemy);

        Assert.True(test.StepUntil(() => player.HitPoints < player.MaxHitPoints, 5f), "no hit landed within 5 s");
        Assert.True(enemy.IsAware);
        Assert.True(enemy.ShotsFired > 0);
    }

    // Guards line of sight: a wall between them hides the player, so the enemy stays unaware and holds fire.
    [Fact]
    public void Enemy_does_not_see_through_a_wall()
    {
        using var test = Range(wall: true, difficulty: 1f, out var player, out var enemy);

        test.StepGameSeconds(6f);
        Assert.False(enemy.IsAware);
        Assert.Equal(0, enemy.ShotsFired);
        Assert.Equal(player.MaxHitPoints, player.HitPoints);
    }

    // Guards hearing: an enemy facing away turns on the player once the player fires nearby, and nothing moves or shoots at time scale 0.
    [Fact]
    public void Gunfire_alerts_an_enemy_facing_away_and_time_scale_zero_freezes_him()
    {
        FpsPlayer? p = null;
        EnemySoldier? e = null;
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            p = ShooterPrefabs.Player(scene, Vector3.Zero, 90f);
            e = ShooterPrefabs.Enemy(scene.CreateObject("Enemies"), "Rifleman", new Vector3(0f, 0f, 16f), 0f, 1f);
        });
        test.Start();
        test.StepGameSeconds(1f);
        Assert.False(e!.IsAware);

        test.Host.Input.Raw.SetKey(Engine.Input.KeyCode.Mouse0, true);
        test.Step();
        test.Host.Input.Raw.SetKey(Engine.Input.KeyCode.Mouse0, false);
        test.Step();
        Assert.True(e.IsAware);

        test.Host.Time.TimeScale = 0f;
        var pose = e.Transform.Rotation;
        var shots = e.ShotsFired;
        test.Step(300);
        Assert.Equal(pose, e.Transform.Rotation);
        Assert.Equal(shots, e.ShotsFired);
        Assert.Equal(p!.MaxHitPoints, p.HitPoints);

        test.Host.Time.TimeScale = 1f;
        Assert.True(test.StepUntil(() => p.HitPoints < p.MaxHitPoints, 8f), "the alerted enemy never hit back");
    }
}
