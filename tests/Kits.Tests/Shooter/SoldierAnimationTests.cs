/*
 * Checks that the soldier's animation state follows what he does, and that the model really moves
 * with it. The first test compares a patrolling soldier with a standing one and samples a hip
 * joint; the second kills a soldier outright and follows him from the fall to the dead body.
 * SoldierAnimator supplies the state names, while joints are found by their path under the
 * soldier's Model child.
 */
using System.Numerics;
using FrontlineDelta.Kits.Art;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class SoldierAnimationTests
{
    // Guards the animator wiring: a patrolling soldier walks, a guard stands idle, and the legs actually swing.
    [Fact]
    public void A_patrolling_soldier_walks_and_a_guard_stands()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            var enemies = scene.CreateObject("Enemies");
            var walker = ShooterPrefabs.Enemy(enemies, "Walker", new Vector3(0f, 0f, 10f), 90f, 0.5f);
            // Patrol points are the only thing that makes this soldier walk; the guard below has
            // none and so stays idle.
            walker.PatrolPoints = [new Vector3(0f, 0f, 10f), new Vector3(12f, 0f, 10f)];
            ShooterPrefabs.Enemy(enemies, "Guard", new Vector3(-6f, 0f, 10f), 0f, 0.5f);
        });
        test.Start();
        var walker = test.Scene.Find("Walker")!.GetComponent<SoldierAnimator>()!;
        var guard = test.Scene.Find("Guard")!.GetComponent<SoldierAnimator>()!;
        var hip = test.Scene.Find("Walker")!.Transform.Find("Model/Hips/Hip Left")!;

        // Gives the walk time to get going before the leg is sampled.
        test.StepGameSeconds(1.5f);
        var swing = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            test.Step();
            swing.Add(hip.LocalRotation.X);
        }

        Assert.Equal(SoldierPoses.Walk, walker.CurrentState);
        Assert.Equal(SoldierPoses.Idle, guard.CurrentState);
        // The spread between the highest and lowest sample is what proves motion: a leg frozen in
        // a bent pose would give 0, even with the state reading Walk.
        Assert.True(swing.Max() - swing.Min() > 0.1f, "the walking soldier's leg did not swing");
    }

    // Guards the death sequence: the fall plays once to its end, then a dead body takes the soldier's model and reports the kill.
    [Fact]
    public void Death_fall_plays_once_then_hands_over_to_the_dead_body()
    {
        KillCounter? kills = null;
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            kills = Arena.Mission(scene);
            ShooterPrefabs.Enemy(scene.CreateObject("Enemies"), "Rifleman", new Vector3(0f, 0f, 10f), 180f, 0.5f);
        });
        test.Start();
        test.Step();
        var enemy = test.Scene.Find("Rifleman")!;
        var animator = enemy.GetComponent<SoldierAnimator>()!;
        var damage = enemy.GetComponent<CharacterDamage>()!;

        // 1000 damage kills in a single call, so the fall starts at a known moment and no gun is
        // needed.
        damage.ApplyDamage(1000f, Vector3.UnitZ, Vector3.Zero, null, isPlayer: true, isExplosion: false);
        test.Step(3);
        Assert.Equal(SoldierPoses.Death, animator.CurrentState);
        // No kill is counted during the fall; the count rises only after the dead body has taken
        // over.
        Assert.Equal(0, kills!.Kills);

        var states = new List<string>();
        Assert.True(test.StepUntil(() =>
        {
            // On the step that destroys the soldier the condition still runs once more, so the
            // animator is read only while he exists.
            if (!enemy.IsDestroyed)
            {
                states.Add(animator.CurrentState);
            }

            return enemy.IsDestroyed;
        }, 3f), "the fallen soldier was never handed over");
        // Leaves the new body time to report before the kills are counted.
        test.Step(2);

        Assert.All(states, s => Assert.Equal(SoldierPoses.Death, s));
        var body = Assert.Single(test.Scene.Find("Enemies")!.GetComponentsInChildren<DeadBody>());
        // Finding the model under the body shows that it was handed over and did not vanish with
        // the soldier.
        Assert.NotNull(body.Transform.Find(ShooterPrefabs.ModelName));
        Assert.Equal(1, kills.Kills);
        // The model lies on the ground: the hips end near it, not at standing height.
        Assert.True(body.Transform.Find("Model/Hips")!.Position.Y < 0.5f);
    }
}
