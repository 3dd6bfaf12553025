using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Kits.WeaponsPack;

namespace FrontlineDelta.Game.Tests.Actors;

public sealed class PlayerControllerHealthTests
{
    private static SoldierArena Arena(Action<playercontroller>? tune = null, Vector3? start = null) => new(start, course =>
    {
        var canvas = course.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var text = course.Scene.CreateObject("Health", canvas).AddComponent<Text>();
        var flash = course.Scene.CreateObject("Pain", canvas).AddComponent<RawImage>();
        var soldier = course.Scene.FindObjectOfType<playercontroller>()!;
        soldier.healthtext = text;
        soldier.painflashtexture = flash;
    }, tune);

    // Guards the rounding of the health text: hit points / 10, halves to even.
    [Theory]
    [InlineData(1000f, "100")]
    [InlineData(500f, "50")]
    [InlineData(10f, "1")]
    [InlineData(15f, "2")]
    [InlineData(25f, "2")]
    [InlineData(-15f, "-2")]
    public void Health_text_rounds_half_to_even(float hitpoints, string shown) =>
        Assert.Equal(shown, playercontroller.HealthText(hitpoints));

    // Guards the screen: 100 and no tint at full health; a hit flashes the tint, which fades within a second and a
    // bit (it once followed the missing health and stayed for minutes at a slow regeneration); below a third of the
    // health a steady tint stays.
    [Fact]
    public void Health_text_follows_the_hit_points_and_the_pain_tint_flashes_then_fades()
    {
        using var arena = Arena(s => s.regen = 0f);
        arena.Test.Step(3);
        Assert.Equal("100", arena.Soldier.healthtext!.Value);
        Assert.Equal(0f, arena.Soldier.painflashtexture!.Tint.A, 3);

        arena.Soldier.Damage(500f);
        arena.Test.Step();
        Assert.Equal("50", arena.Soldier.healthtext.Value);
        Assert.Equal(playercontroller.PainFlashPeak, arena.Soldier.painflashtexture.Tint.A, 1);
        var previous = 1f;
        for (var i = 0; i < 5; i++)
        {
            arena.Test.StepGameSeconds(0.3f);
            var alpha = arena.Soldier.painflashtexture.Tint.A;
            Assert.InRange(alpha, 0f, previous);
            previous = alpha;
        }

        Assert.Equal(0f, previous, 3);

        arena.Soldier.Damage(300f);
        arena.Test.StepGameSeconds(1.5f);
        Assert.Equal("20", arena.Soldier.healthtext.Value);
        Assert.Equal(playercontroller.LowHealthTint * (0.15f / 0.35f), arena.Soldier.painflashtexture.Tint.A, 2);
    }

    // Guards regeneration: 100 a second makes a 60 hit good in 0.6 s, not sooner.
    [Fact]
    public void A_60_hit_is_made_good_in_0_6_seconds()
    {
        using var arena = Arena();
        arena.Test.Step(3);
        arena.Soldier.Damage(60f);
        arena.Test.StepGameSeconds(0.5f);
        Assert.True(arena.Soldier.HitPoints < 1000f);
        arena.Test.StepGameSeconds(0.1f + (2f * TestHost.FrameSeconds));
        Assert.True(arena.Soldier.HitPoints >= 1000f);
    }

    // Guards fall damage: air time × falldamage × 2 above the threshold (2.5 s with 10 → 50), nothing at 2 s or less.
    [Theory]
    [InlineData(62.5f, 50f)]
    [InlineData(38f, 0f)]
    public void Long_falls_hurt_air_time_times_twice_the_fall_damage(float height, float damage)
    {
        using var arena = Arena(s =>
        {
            s.regen = 0f;
            s.falldamage = 10f;
        }, new Vector3(0f, height, 0f));

        arena.Test.StepGameSeconds(3f);

        Assert.Equal(0.02f, arena.Position.Y, 0.05f);
        Assert.Equal(damage, 1000f - arena.Soldier.HitPoints, 1f);
    }

    // Guards the hurt sounds: standing, consecutive hits never repeat a clip; walking (the loop playing), hits are silent.
    [Fact]
    public void Hurt_sounds_never_repeat_and_are_silent_while_walking()
    {
        using var arena = Arena();
        arena.Settle();
        var oneShot = arena.Soldier.myAudioSource2!;
        AudioClip? last = null;
        for (var i = 0; i < 12; i++)
        {
            arena.Soldier.Damage(1f);
            Assert.NotNull(oneShot.Clip);
            Assert.NotEqual(last, oneShot.Clip);
            last = oneShot.Clip;
            arena.Test.Step();
        }

        oneShot.Stop();
        arena.Hold(KeyCode.W);
        arena.Test.StepGameSeconds(0.3f);
        Assert.True(arena.Soldier.myAudioSource!.IsPlaying);
        arena.Soldier.Damage(1f);
        Assert.False(oneShot.IsPlaying);
    }

    // Guards the kick: each hit sends "dorecoil" with a third of the damage; the look rises value × 20 × frame time.
    [Fact]
    public void A_hit_kicks_the_view_up()
    {
        using var arena = Arena();
        arena.Test.Step(3);
        var look = arena.Soldier.recoilCamera!.GameObject.GetComponent<CameraLook>()!;
        var before = look.VerticalAngle;

        arena.Soldier.Damage(30f);

        Assert.Equal(10f * CameraLook.RecoilPerUnit * TestHost.FrameSeconds, look.VerticalAngle - before, 3);
    }

    // Guards the order of the death check: a hit of the full health before it is fatal that frame; a landing that
    // leaves −1 after it is followed by a regeneration step (100/s at 60 fps) and survives.
    [Theory]
    [InlineData(1000f, false)]
    [InlineData(999f, true)]
    public void Death_check_runs_before_the_landing_and_the_regeneration(float before, bool survives)
    {
        using var arena = Arena(s =>
        {
            s.falltreshold = 0f;
            s.falldamage = 60f;
            s.Damage(before);
        }, new Vector3(0f, 0.001f, 0f));

        arena.Test.Step(2);

        Assert.Equal(survives, !arena.Soldier.IsDestroyed);
        Assert.Equal(!survives, arena.Test.Scene.Find(SoldierPrefabs.DeadSoldierName + "(Clone)") is not null
            || arena.Test.Scene.FindObjectOfType<DeadSoldier>() is not null);
    }
}
