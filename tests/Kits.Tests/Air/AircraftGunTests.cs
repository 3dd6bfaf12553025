/*
 * Fires a gun for one second at an aircraft straight ahead and checks that it loses hit points
 * only when its side is the one the gun hurts.
 */
using System.Numerics;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Kits.Tests.Air;

public class AircraftGunTests
{
    // Guns hurt only the other side, so enemies never shoot each other down (that would count as a player's kill).
    [Theory]
    [InlineData(AirSide.Enemy, AirSide.Enemy, true)]
    [InlineData(AirSide.Enemy, AirSide.Player, false)]
    [InlineData(AirSide.Player, AirSide.Player, true)]
    public void Rounds_hurt_only_the_side_they_are_aimed_at(AirSide hurts, AirSide targetSide, bool hurt)
    {
        AircraftHealth target = null!;
        AircraftGun gun = null!;
        var test = new TestHost(scene =>
        {
            scene.CreateObject("Mission").AddComponent<MissionRecorder>();
            var shooter = scene.CreateObject("Shooter");
            shooter.Transform.Position = new Vector3(0f, 200f, 0f);
            // With no spread and the target at the same height 150 units along Z, the rounds fly
            // straight at it, so a miss can't pass for immunity.
            gun = shooter.Add(new AircraftGun { Hurts = hurts, Muzzles = [Vector3.Zero], SpreadDegrees = 0f, Damage = 10f });
            var victim = scene.CreateObject("Victim");
            victim.Transform.Position = new Vector3(0f, 200f, 150f);
            target = victim.Add(new AircraftHealth { Side = targetSide, HitRadius = 4f });
        });
        using var _ = test;
        test.Start();
        test.Step();

        gun.Firing = true;
        test.Host.StepSeconds(1f);

        // Without this, a gun that never fired would pass the case that expects no damage.
        Assert.True(gun.ShotsFired > 5);
        // HitPoints is not set above, so this relies on the component starting at 100 or more.
        Assert.Equal(hurt, target.HitPoints < 100f);
    }
}
