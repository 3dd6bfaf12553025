using System.Numerics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class FpsPlayerTests
{
    private static (TestHost Test, FpsPlayer Player, Image Bar, Engine.Objects.GameObject Dialog) Spawn(float hitPoints = 100f)
    {
        FpsPlayer? player = null;
        Image? bar = null;
        Engine.Objects.GameObject? dialog = null;
        var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            player = ShooterPrefabs.Player(scene, Vector3.Zero, 0f);
            player.HitPoints = hitPoints;
            ShooterPrefabs.Hud(scene, player);
            bar = player.HealthBar;
            dialog = scene.CreateObject("Failed Dialog");
            dialog.SetActive(false);
            player.FailedDialog = dialog;
        });
        test.Host.Time.TimeScale = 0f;
        test.Start();
        test.Step();
        return (test, player!, bar!, dialog!);
    }

    // Guards the spawn: the player restarts time (a paused or failed previous level left it at 0) and shows his health at once.
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(80f, 0.8f)]
    [InlineData(35f, 0.35f)]
    public void Spawn_sets_normal_time_and_fills_the_health_bar(float hitPoints, float fill)
    {
        var (test, _, bar, _) = Spawn(hitPoints);
        using var _host = test;

        Assert.Equal(1f, test.Host.Time.TimeScale);
        Assert.Equal(fill, bar.FillAmount, 3);
    }

    // Guards the bar's pace: it follows damage only on the next whole second of scaled time, so at half speed that takes two real seconds.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Health_bar_catches_up_each_scaled_second(float timeScale)
    {
        var (test, player, bar, _) = Spawn();
        using var _host = test;
        test.Host.Time.TimeScale = timeScale;
        test.StepGameSeconds(0.1f);

        player.ApplyDamage(30f);
        Assert.Equal(1f, bar.FillAmount, 3);
        test.StepGameSeconds(1.05f);
        Assert.Equal(0.7f, bar.FillAmount, 3);

        player.ApplyDamage(20f);
        test.StepGameSeconds(1.05f);
        Assert.Equal(0.5f, bar.FillAmount, 3);
    }

    // Guards the death sequence: Died once, fade to black and back, then the failure dialog with time stopped, about 3.2 s after death.
    [Fact]
    public void Death_ends_in_the_failed_dialog_with_time_stopped()
    {
        var (test, player, _, dialog) = Spawn();
        using var _host = test;
        var died = 0;
        player.Died += () => died++;
        test.StepGameSeconds(0.2f);

        player.ApplyDamage(60f);
        player.ApplyDamage(60f);
        player.ApplyDamage(60f);
        Assert.True(player.IsDead);
        Assert.Equal(1, died);
        var diedAt = test.Host.Time.TimeAsDouble;

        test.StepGameSeconds(1.25f);
        Assert.True(player.FadeOverlay!.GameObject.ActiveSelf);
        Assert.True(player.FadeOverlay.Color.A > 0.9f, $"overlay alpha {player.FadeOverlay.Color.A} just after the fade out");
        Assert.Equal(100f, player.HitPoints);

        test.StepUntil(() => dialog.ActiveSelf, 3.1f - (float)(test.Host.Time.TimeAsDouble - diedAt));
        Assert.False(dialog.ActiveSelf, "the dialog showed before 3.1 s");

        Assert.True(test.StepUntil(() => dialog.ActiveSelf, 0.3f), "the dialog did not show by 3.4 s");
        Assert.Equal(0f, test.Host.Time.TimeScale);
        Assert.False(player.FadeOverlay.GameObject.ActiveSelf);
        Assert.False(test.Host.Input.CursorLocked);

        test.Step(30);
        Assert.Equal(1, died);
    }
}
