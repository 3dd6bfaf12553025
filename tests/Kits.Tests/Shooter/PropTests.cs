using System.Numerics;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;
using FrontlineDelta.Testing;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class PropTests
{
    // Guards the barrel: one shot sets it off, the blast hurts an enemy beside it and sets off a second barrel nearby, and the barrels are gone.
    [Fact]
    public void Shot_barrel_explodes_hurts_a_nearby_enemy_and_chains()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            Arena.Mission(scene);
            var props = scene.CreateObject("Props");
            ShooterPrefabs.ExplosiveBarrel(props, "Barrel A", new Vector3(0f, 0f, 10f));
            ShooterPrefabs.ExplosiveBarrel(props, "Barrel B", new Vector3(3f, 0f, 10f));
            ShooterPrefabs.Enemy(scene.CreateObject("Enemies"), "Rifleman", new Vector3(-2f, 0f, 11f), 180f, 0.5f);
        });
        test.Start();
        test.Step();
        var first = test.Scene.Find("Barrel A")!.GetComponent<ExplosiveObject>()!;
        var second = test.Scene.Find("Barrel B")!.GetComponent<ExplosiveObject>()!;
        var enemy = test.Scene.Find("Rifleman")!.GetComponent<CharacterDamage>()!;
        var gun = TestGun.Mount(test.Scene.Find("Mission")!, new Vector3(0f, 0.5f, 0f), damage: 30f);

        TestGun.FireAt(test, gun, new Vector3(0f, 0.5f, 10f), () => first.HasExploded, maxFrames: 10);
        Assert.True(first.HasExploded);
        Assert.True(enemy.IsDead || enemy.HitPoints < enemy.MaxHitPoints, "the blast missed the enemy");
        test.Step(30);
        Assert.True(second.HasExploded);
        Assert.Null(test.Scene.Find("Barrel A"));
        Assert.Null(test.Scene.Find("Barrel B"));
    }

    // Guards the crate: enough damage breaks it into debris that clears away later; the crate's collider stops blocking.
    [Fact]
    public void Shot_crate_breaks_into_debris()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            Arena.Mission(scene);
            ShooterPrefabs.BreakableCrate(scene.CreateObject("Props"), "Crate", new Vector3(0f, 0f, 8f));
        });
        test.Start();
        test.Step();
        var crate = test.Scene.Find("Crate")!.GetComponent<BreakableObject>()!;
        var gun = TestGun.Mount(test.Scene.Find("Mission")!, new Vector3(0f, 0.5f, 0f), damage: 10f);

        var shots = TestGun.FireAt(test, gun, new Vector3(0f, 0.5f, 8f), () => crate.IsBroken, maxFrames: 120);
        Assert.True(crate.IsBroken);
        Assert.Equal(3, shots);
        test.Step();
        Assert.Null(test.Scene.Find("Crate"));
        Assert.NotNull(test.Scene.Find("Crate Debris"));
        test.StepGameSeconds(crate.DebrisSeconds + 0.5f);
        Assert.Null(test.Scene.Find("Crate Debris"));
    }

    // Guards the mine: a soldier walking up to it sets it off and the blast hurts him.
    [Fact]
    public void Walking_onto_a_mine_sets_it_off()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            ShooterPrefabs.Player(scene, Vector3.Zero, 0f);
            ShooterPrefabs.Mine(scene.CreateObject("Props"), "Mine", new Vector3(0f, 0f, 4f));
        });
        test.Start();
        var mine = test.Scene.Find("Mine")!.GetComponent<MineObject>()!;
        var player = test.Scene.Find(ShooterPrefabs.PlayerName)!.GetComponent<FpsPlayer>()!;
        test.Host.Input.Raw.SetKey(Engine.Input.KeyCode.W, true);

        Assert.True(test.StepUntil(() => mine.HasDetonated, 3f), "the mine never went off");
        Assert.True(player.HitPoints < player.MaxHitPoints);
    }

    // Guards a crate shot apart in a fight: its pieces are made with the level, so breaking it and the pieces
    // tumbling and landing allocate almost nothing (before, each break built its pieces, about 10 KB; a little
    // under 200 bytes are still made when its bodies are switched on).
    [Fact]
    public void A_crate_breaking_and_its_pieces_landing_build_nothing()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            var props = scene.CreateObject("Props");
            ShooterPrefabs.BreakableCrate(props, "First Crate", new Vector3(-3f, 0f, 8f));
            for (var i = 0; i < AllocationMeter.Windows; i++)
            {
                ShooterPrefabs.BreakableCrate(props, $"Crate {i}", new Vector3(3f + (i * 3f), 0f, 8f));
            }
        });
        test.Start();
        test.Step();
        // The first break warms what a process makes once (the first pieces ever to touch the ground).
        test.Scene.Find("First Crate")!.GetComponent<BreakableObject>()!.Break();
        test.Step(120);
        var crates = Enumerable.Range(0, AllocationMeter.Windows).Select(i => test.Scene.Find($"Crate {i}")!.GetComponent<BreakableObject>()!).ToArray();
        var broken = 0;

        // One crate breaks in each window.
        var allocated = AllocationMeter.SteadyBytes(() =>
        {
            crates[broken++].Break();
            test.Step(120);
        });

        Assert.All(crates, crate => Assert.True(crate.IsBroken));
        Assert.NotNull(test.Scene.Find($"Crate {AllocationMeter.Windows - 1} Debris"));

        Assert.True(allocated < 256, $"{allocated} bytes");
    }
}
