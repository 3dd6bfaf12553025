/*
 * Sets an enemy tank facing the player's tank 35 units away and checks, with and without a wall
 * between them, whether its TankGunner fires and does damage.
 */
using System.Numerics;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tank;
using FrontlineDelta.Kits.Tank.Models;

namespace FrontlineDelta.Kits.Tests.Tank;

public class TankGunnerTests
{
    [Theory]
    [InlineData(false, true)] // in range and in plain sight: it fires and hits
    [InlineData(true, false)] // a wall between: it holds its fire
    public void Emplacement_fires_only_at_a_tank_it_can_see(bool wallBetween, bool expectFire)
    {
        TankGunner gunner = null!;
        TankHealth health = null!;
        using var test = new TestHost(scene =>
        {
            TankRange.Prepare(scene);
            health = PlayerTankModel.Build(scene, new Vector3(0f, 0f, -15f), 0f).GetComponent<TankHealth>()!;
            var targets = scene.CreateObject("Targets");
            gunner = TargetModels.Build(targets, TargetKind.Tank, "Enemy", new Vector3(0f, 0f, 20f), 180f, 1f, 5).GetComponent<TankGunner>()!;
            if (wallBetween)
            {
                // The wall stands at z 5, between the tanks at -15 and 20, and reaches 10 units to
                // either side of their common line at x 0.
                ShooterPrefabs.Wall(targets, "Wall", new Vector3(0f, 0f, 5f), 0f, new Vector3(20f, 6f, 1f));
            }
        });
        test.Start();
        test.Step();

        // Both cases wait equally long, so silence behind the wall can be compared with the shots
        // fired in the open.
        test.Host.StepSeconds(8f);

        Assert.Equal(expectFire, gunner.ShotsFired > 0);
        Assert.Equal(expectFire, health.HitPoints < health.MaxHitPoints);
    }
}
