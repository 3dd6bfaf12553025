/*
 * Fires player and enemy shells at box targets and the player's tank, and checks explosions,
 * destruction, reports and damage. TankRange.Prepare adds the ground, the effects and a
 * HitRecorder, which registers itself as the receiver when it wakes. The hit flag in TankHitReport
 * is shared by shells and receiver: a new player shell clears it, a hit on a tagged target raises
 * it for the report, and the recorder stores it and lowers it again.
 */
using System.Numerics;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Kits.Tests.Tank;

public class TankShellTests
{
    [Theory]
    [InlineData(true)] // a target: destroyed and reported with the flag set
    [InlineData(false)] // anything else: left standing, nothing reported, the shell still explodes
    public void Shell_explodes_on_what_it_strikes_and_destroys_and_reports_only_tagged_targets(bool tagged)
    {
        HitRecorder recorder = null!;
        Engine.Objects.GameObject box = null!;
        using var test = new TestHost(scene =>
        {
            recorder = TankRange.Prepare(scene);
            box = TankRange.Box(scene, "Box", new Vector3(0f, 0f, 20f), tagged);
        });
        test.Start();
        test.Step();
        var effects = test.Scene.FindObjectOfType<TankEffects>()!;

        // The box spans heights 0 to 2 and its near face is at z 18.5, so a level shot from height
        // 1 meets it in the middle.
        var shell = TankShells.Player(test.Scene, null, new Vector3(0f, 1f, 0f), Vector3.UnitZ, 120f);
        Assert.True(test.Host.StepUntil(() => shell.IsDestroyed, 2f));

        Assert.Equal(1, effects.ExplosionCount);
        Assert.Equal(tagged, box.IsDestroyed);
        // Comparing whole lists checks the number of reports and the flag's value together: one
        // true for a target, nothing for a plain box.
        Assert.Equal(tagged ? [true] : [], recorder.Reports);
    }

    [Fact]
    public void Every_new_shell_clears_the_hit_flag()
    {
        using var test = new TestHost(scene => TankRange.Prepare(scene));
        test.Start();
        test.Step();
        // Raised by hand, and no frame runs before the check, so the clearing must happen inside
        // the Player call itself.
        TankHitReport.Shooted.Value = true;

        TankShells.Player(test.Scene, null, new Vector3(0f, 1f, 0f), Vector3.UnitZ, 120f);

        Assert.False(TankHitReport.Shooted.Value);
    }

    // Destruction is deferred to the frame's end; a second shell arriving meanwhile must not count the target again.
    [Fact]
    public void Two_shells_striking_one_target_in_the_same_frame_count_it_once()
    {
        HitRecorder recorder = null!;
        using var test = new TestHost(scene =>
        {
            recorder = TankRange.Prepare(scene);
            TankRange.Box(scene, "Box", new Vector3(0f, 0f, 10f));
        });
        test.Start();
        test.Step();

        // The near face is at z 8.5, so both shells have 0.3 units to go, and x of -0.5 and 0.5
        // lies well within the box's half width of 1.5. They therefore strike together, before the
        // box is removed.
        TankShells.Player(test.Scene, null, new Vector3(-0.5f, 1f, 8.2f), Vector3.UnitZ, 60f);
        TankShells.Player(test.Scene, null, new Vector3(0.5f, 1f, 8.2f), Vector3.UnitZ, 60f);
        test.Host.StepSeconds(0.5f);

        Assert.Single(recorder.Reports);
    }

    [Fact]
    public void Enemy_shell_leaves_targets_and_the_hit_flag_alone_and_damages_the_tank()
    {
        HitRecorder recorder = null!;
        Engine.Objects.GameObject box = null!;
        TankHealth health = null!;
        using var test = new TestHost(scene =>
        {
            recorder = TankRange.Prepare(scene);
            box = TankRange.Box(scene, "Box", new Vector3(0f, 0f, 20f));
            health = Kits.Tank.Models.PlayerTankModel.Build(scene, new Vector3(0f, 0f, -20f), 0f).GetComponent<TankHealth>()!;
        });
        test.Start();
        test.Step();
        // Raised first so that interference shows: creating a player shell would clear it, and so
        // would a report, because the recorder lowers it after reading.
        TankHitReport.Shooted.Value = true;

        var atTarget = TankShells.Enemy(test.Scene, new Vector3(0f, 1f, 0f), Vector3.UnitZ, 70f, 10f);
        // Starts at z -10 and flies backward to the tank at z -20, away from the box that the
        // other shell strikes.
        var atTank = TankShells.Enemy(test.Scene, new Vector3(0f, 1.2f, -10f), -Vector3.UnitZ, 70f, 10f);
        Assert.True(test.Host.StepUntil(() => atTarget.IsDestroyed && atTank.IsDestroyed, 2f));

        Assert.False(box.IsDestroyed);
        Assert.Empty(recorder.Reports);
        Assert.True(TankHitReport.Shooted.Value);
        // The loss equals the 10 passed to Enemy, so the shell on the tank counted once and the
        // one on the box cost the tank nothing.
        Assert.Equal(health.MaxHitPoints - 10f, health.HitPoints);
    }
}
