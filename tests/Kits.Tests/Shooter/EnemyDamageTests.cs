/*
 * Shoots enemies with a test gun and checks how many hits kill, what is left behind and how many
 * kills are counted. A death has two stages: the soldier is first dead but still present while he
 * falls, then he is destroyed and a DeadBody in the same group reports the kill. The tests
 * therefore step on past the death before they look at bodies or counts.
 */
using System.Numerics;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class EnemyDamageTests
{
    private static readonly Vector3 s_enemyAt = new(0f, 0f, 10f);

    /// <summary>
    /// Builds a fresh one-enemy scene, fires until he dies, waits for the body to replace him and
    /// returns the shots used. The gun and its target share aimHeight, so the shot flies level
    /// along +Z: 1.68 meets the head and 1.0 the body. The host goes out still running, and the
    /// caller must dispose it.
    /// </summary>
    private static int ShotsToKill(float aimHeight, out TestHost test, out KillCounter kills)
    {
        KillCounter? counter = null;
        test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            counter = Arena.Mission(scene);
            var group = scene.CreateObject("Enemies");
            ShooterPrefabs.Enemy(group, "Rifleman", s_enemyAt, 180f, difficulty: 0.5f);
        });
        test.Start();
        test.Step();
        kills = counter!;
        var gun = TestGun.Mount(test.Scene.Find("Mission")!, new Vector3(0f, aimHeight, 0f), damage: 20f);
        var enemy = test.Scene.Find("Enemies")!.GetComponentInChildren<EnemySoldier>()!;
        var shots = TestGun.FireAt(test, gun, s_enemyAt + new Vector3(0f, aimHeight, 0f), () => enemy.IsDead);
        Assert.True(enemy.IsDead, "the enemy survived the gun");
        // His fall plays out before the dead body takes over.
        Assert.True(test.StepUntil(() => enemy.IsDestroyed, 3f), "the fallen enemy was never handed over to a dead body");
        return shots;
    }

    // Guards the head collider's multiplier: head shots kill in fewer hits than body shots.
    [Fact]
    public void Head_shots_kill_faster_than_body_shots()
    {
        var head = ShotsToKill(1.68f, out var headTest, out _);
        headTest.Dispose();
        var body = ShotsToKill(1.0f, out var bodyTest, out _);
        bodyTest.Dispose();

        Assert.True(head < body, $"head {head} shots, body {body} shots");
        // The exact counts hold for 20 damage at difficulty 0.5. A change to enemy health, gun
        // damage or the head multiplier can move them even while the comparison above still
        // passes.
        Assert.Equal(3, head);
        Assert.Equal(6, body);
    }

    // Guards the kill report: the enemy becomes one dead body where he stood, which reports exactly one kill however many frames pass.
    [Fact]
    public void Death_leaves_a_dead_body_that_reports_one_kill()
    {
        ShotsToKill(1.0f, out var test, out var kills);
        // The helper created the host, but this test owns it from here on and disposes it at the
        // end.
        using var _host = test;
        // These extra frames would let a body that reports more than once push the count above 1.
        test.Step(120);

        var enemies = test.Scene.Find("Enemies")!;
        var bodies = enemies.GetComponentsInChildren<DeadBody>();
        var body = Assert.Single(bodies);
        Assert.Empty(enemies.GetComponentsInChildren<EnemySoldier>());
        Assert.Equal(1, kills.Kills);
        Assert.True(Vector3.Distance(body.Transform.Position, s_enemyAt) < 0.5f);
        Assert.True(body.HasReported);
    }

    // Guards clones: killing a soldier copied from a live one kills only the copy, and reports one kill.
    [Fact]
    public void Killing_a_cloned_enemy_leaves_the_original_alone()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            Arena.Mission(scene);
            ShooterPrefabs.Enemy(scene.CreateObject("Enemies"), "Original", new Vector3(8f, 0f, 10f), 180f, 0.5f);
        });
        test.Start();
        test.Step();
        var original = test.Scene.Find("Original")!;
        var copy = Engine.Objects.Component.Instantiate(original, test.Scene.Find("Enemies")!.Transform);
        copy.Name = "Copy";
        // The copy moves into the firing line at x 0, while the original stays at x 8, well clear
        // of the shots.
        copy.Transform.Position = s_enemyAt;
        test.Step();
        var gun = TestGun.Mount(test.Scene.Find("Mission")!, new Vector3(0f, 1f, 0f), damage: 50f);

        TestGun.FireAt(test, gun, s_enemyAt + Vector3.UnitY, () => copy.IsDestroyed, maxFrames: 120);
        // The kill comes from the dead body, not from the soldier's destruction, so a few frames
        // pass before the count is read.
        test.Step(10);

        Assert.True(copy.IsDestroyed);
        Assert.False(original.IsDestroyed);
        Assert.Equal(1, test.Scene.Find("Mission")!.GetComponent<KillCounter>()!.Kills);
    }
}
