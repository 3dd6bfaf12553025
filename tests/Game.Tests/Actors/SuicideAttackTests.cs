using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Tests.Actors;

public sealed class SuicideAttackTests
{
    private const float Reach = 2.5f;
    private static readonly Vector3 s_chargeAt = new(0f, 0f, 10f);

    private static ChargeArena Arena(Action<GameObject>? more = null) => new(Vector3.Zero, level =>
    {
        ChargePrefabs.Charge(level, "Charge", s_chargeAt, Reach);
        more?.Invoke(level);
    });

    // Guards the proximity path: the beep, the 0.2 s delay, one explosion with the full 200 to the player,
    // and a spent charge that stays where it was, inert (box off, reach off, not removed).
    [Fact]
    public void Player_entering_the_reach_is_warned_then_blasted_once_and_the_charge_stays_inert()
    {
        using var arena = Arena();
        var charge = arena.Get<SuicideAttack>("Charge");
        var audio = arena.Get<AudioSource>("Charge");
        var placed = charge.Transform.Position;

        arena.MovePlayer(s_chargeAt + new Vector3(0f, 0f, -2f));

        Assert.Contains(SuicideAttack.TriggerLogLine, arena.Test.LogSink.Messages(Engine.Logging.LogLevel.Information));
        Assert.True(charge.IsTriggered && charge.IsDetonated);
        Assert.True(audio.IsPlaying, "no warning beep");
        Assert.Equal(0, arena.Effects.ExplosionCount);
        Assert.Equal(0f, arena.PlayerDamage);

        arena.Test.StepGameSeconds(charge.damageDelay + (2f * TestHost.FrameSeconds));
        Assert.Equal(1, arena.Effects.ExplosionCount);
        Assert.Equal(200f, arena.PlayerDamage);

        arena.MovePlayer(s_chargeAt + new Vector3(0f, 0f, -6f));
        arena.MovePlayer(s_chargeAt + new Vector3(0f, 0f, -1.5f));
        arena.Test.StepGameSeconds(5f);
        Assert.Equal(1, arena.Effects.ExplosionCount);
        Assert.Equal(200f, arena.PlayerDamage);
        Assert.False(charge.IsDestroyed);
        Assert.Equal(placed, charge.Transform.Position);
        Assert.False(charge.GetComponent<BoxCollider>()!.Enabled);
    }

    // Guards the damage path: explosion at once, blast one delay later, the body gone within 0.5 s of its
    // sound ending; a second hit does nothing more.
    [Fact]
    public void Damaged_charge_explodes_at_once_blasts_after_the_delay_and_is_removed_after_its_sound()
    {
        using var arena = Arena();
        arena.MovePlayer(s_chargeAt + new Vector3(0f, 0f, -3.5f));
        var charge = arena.Get<SuicideAttack>("Charge");
        var audio = arena.Get<AudioSource>("Charge");

        charge.ApplyDamage(1f);
        Assert.Equal(1, arena.Effects.ExplosionCount);
        Assert.True(charge.AudioPlayed && audio.IsPlaying);
        Assert.Equal(0f, arena.PlayerDamage);
        charge.ApplyDamage(50f);

        arena.Test.StepGameSeconds(charge.damageDelay + (2f * TestHost.FrameSeconds));
        Assert.Equal(200f, arena.PlayerDamage);
        charge.ApplyDamage(50f);
        Assert.Equal(1, arena.Effects.ExplosionCount);

        Assert.True(arena.Test.StepUntil(() => !audio.IsPlaying, 10f), "the explosion sound never ended");
        var soundEnded = arena.Test.Host.Time.Time;
        Assert.True(arena.Test.StepUntil(() => charge.IsDestroyed, 1f), "the charge was never removed");
        Assert.InRange(arena.Test.Host.Time.Time - soundEnded, 0f, ChargeCore.RemovalCheckSeconds + (2f * TestHost.FrameSeconds));
        Assert.Equal(200f, arena.PlayerDamage);
    }

    // Guards the sight test and the reach: a wall on a blast layer shields completely (no damage, no push);
    // the open ground out to 1.5 × the reach takes the full damage (beyond it, none), but the push only reaches the reach itself.
    [Theory]
    [InlineData(0.8f, false, true, true)]
    [InlineData(1.4f, false, true, false)]
    [InlineData(0.8f, true, false, false)]
    [InlineData(1.8f, false, false, false)]
    public void Blast_reaches_what_sees_it_within_one_and_a_half_reaches(float reaches, bool wall, bool damaged, bool pushed)
    {
        var at = s_chargeAt + new Vector3(reaches * Reach, 0f, 0f);
        using var arena = Arena(level =>
        {
            ChargeArena.Target(level, "Target", at, Layers.Enemy);
            if (wall)
            {
                ShooterPrefabs.Wall(level, "Wall", s_chargeAt + new Vector3(reaches * Reach / 2f, 0f, 0f), 90f, new Vector3(3f, 2f, 0.3f));
            }
        });
        var target = arena.Get<CharacterDamage>("Target");
        var body = arena.Get<Rigidbody>("Target");

        arena.Get<SuicideAttack>("Charge").ApplyDamage(1f);
        arena.Test.StepGameSeconds(0.3f);

        Assert.Equal(damaged ? 200f : 0f, ChargeArena.PlayerHitPoints - target.HitPoints);
        Assert.Equal(pushed, body.Velocity.LengthSquared() > 0.01f);
    }

    // Guards the chain rules: a game mine on layer 0 in reach and sight goes off in turn; another proximity charge does not.
    [Fact]
    public void Blast_sets_off_a_mine_beside_it_but_not_another_charge()
    {
        using var arena = Arena(level =>
        {
            ChargePrefabs.Mine(level, "Mine", s_chargeAt + new Vector3(2f, 0f, 0f), Reach);
            ChargePrefabs.Charge(level, "Other Charge", s_chargeAt + new Vector3(-2f, 0f, 0f), Reach);
        });

        arena.Get<SuicideAttack>("Charge").ApplyDamage(1f);
        arena.Test.StepGameSeconds(0.3f);

        Assert.True(arena.Get<MineExplosion>("Mine").IsDetonated, "the mine did not chain");
        Assert.False(arena.Get<SuicideAttack>("Other Charge").IsDetonated, "a charge chained");
    }

    // Guards the pitch: uniform between 0.75 × and 1 × the time scale, so slowed time slows the boom.
    [Fact]
    public void Explosion_pitch_follows_a_slowed_time_scale()
    {
        using var arena = new ChargeArena(new Vector3(0f, 0f, -40f), level =>
        {
            for (var i = 0; i < 8; i++)
            {
                ChargePrefabs.Charge(level, $"Charge {i}", new Vector3(i * 8f, 0f, 10f), Reach);
            }
        });
        arena.Test.Host.Time.TimeScale = 0.5f;

        for (var i = 0; i < 8; i++)
        {
            arena.Get<SuicideAttack>($"Charge {i}").ApplyDamage(1f);
            Assert.InRange(arena.Get<AudioSource>($"Charge {i}").Pitch, 0.375f, 0.5f);
        }
    }

    // Guards the box collider rule: it goes off after the last entry of the blast list, so an empty list leaves it on.
    [Fact]
    public void Empty_blast_list_leaves_the_box_collider_on()
    {
        using var arena = new ChargeArena(new Vector3(0f, 0f, -40f), level =>
            ChargePrefabs.Charge(level, "Charge", s_chargeAt, Reach).blastMask = LayerMask.Of(Layers.Enemy));
        var charge = arena.Get<SuicideAttack>("Charge");

        charge.ApplyDamage(1f);
        arena.Test.StepGameSeconds(0.3f);

        Assert.True(charge.GetComponent<BoxCollider>()!.Enabled);
    }

    // Guards the message fallback of the kit's damage dispatch: a rifle shot reaches a charge (no kit receiver on it),
    // and the hole it leaves goes back to the pool when the charge is removed instead of hanging in the air.
    [Fact]
    public void Rifle_shot_sets_a_charge_off_and_its_bullet_hole_returns_to_the_pool()
    {
        using var arena = Arena();
        var charge = arena.Get<SuicideAttack>("Charge");
        var holder = arena.Player.GetComponent<WeaponHolder>()!;
        var rifle = holder.Current!;
        var eye = arena.Find(ShooterPrefabs.CameraName).Transform;
        var aim = arena.Test.Scene.CreateObject("Aim");
        aim.Transform.Position = eye.Position;
        aim.Transform.LookAt(charge.Transform.Position + new Vector3(0f, 0.1f, 0f));

        Assert.True(rifle.Fire(aim.Transform, spreadScale: 0f));
        Assert.True(charge.IsDetonated, "the shot did not reach the charge");
        var hole = charge.GetComponentInChildren<BulletHoleDecal>();
        Assert.NotNull(hole);

        Assert.True(arena.Test.StepUntil(() => charge.IsDestroyed, 10f), "the charge was never removed");
        Assert.False(hole.IsDestroyed);
        Assert.False(hole.GameObject.ActiveSelf);
        Assert.Equal(arena.Player.GetComponent<DecalPool>()!.Holder, hole.Transform.Parent?.GameObject);
    }
}
