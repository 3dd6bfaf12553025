/*
 * Checks how TankHealth takes damage: valid hits add up until the hull is empty and defeat is
 * raised once, while unusable amounts leave the hit points untouched.
 */
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Kits.Tests.Tank;

public class TankHealthTests
{
    // The mission's defeat is wired to this event; a second call would start a second ending.
    [Fact]
    public void Emptying_the_hull_raises_defeat_once_and_later_hits_change_nothing()
    {
        TankHealth health = null!;
        using var test = new TestHost(scene =>
        {
            TankRange.Prepare(scene);
            health = scene.CreateObject("Hull").AddComponent<TankHealth>();
        });
        test.Start();
        test.Step();
        var defeats = 0;
        health.Defeated += () => defeats++;

        health.ApplyDamage(60f);
        Assert.Equal(0, defeats);
        // The hull survives 60 but not 120, so this second hit raises the event and the third
        // strikes a hull that is already dead.
        health.ApplyDamage(60f);
        health.ApplyDamage(60f);

        Assert.Equal(1, defeats);
        Assert.True(health.IsDead);
        Assert.Equal(0f, health.Fraction);
    }

    /// <summary>
    /// NaN fails ordinary comparisons, so a plain "damage &lt;= 0" test would let it through; a
    /// negative amount would heal and infinity would empty the hull.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-5f)]
    [InlineData(float.PositiveInfinity)]
    public void Damage_that_is_not_a_positive_number_is_ignored(float damage)
    {
        TankHealth health = null!;
        using var test = new TestHost(scene => health = scene.CreateObject("Hull").AddComponent<TankHealth>());
        test.Start();
        test.Step();

        health.ApplyDamage(damage);

        Assert.Equal(health.MaxHitPoints, health.HitPoints);
    }
}
