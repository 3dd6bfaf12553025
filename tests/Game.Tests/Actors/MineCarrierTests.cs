using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Tests.Actors;

public sealed class MineCarrierTests
{
    private static readonly Vector3 s_carrierAt = new(0f, 0f, 10f);

    public enum Death
    {
        OwnCharge,
        ShotFirst,
        BarrelBlast,
        ShotThenTriggered,
        TriggeredThenShot,
        ShotTriggeredAfterTheFall,
    }

    private static ChargeArena Mission(out GameManagerDelta manager)
    {
        GameManagerDelta? created = null;
        var arena = new ChargeArena(new Vector3(0f, 0f, -50f), level =>
        {
            var enemies = level.Scene.CreateObject("Enemies", level);
            ChargePrefabs.Carrier(enemies, "Carrier", s_carrierAt, 180f, 0.1f);
            ShooterPrefabs.Enemy(enemies, "Rifleman", new Vector3(60f, 0f, 80f), 0f, 0.1f);
            // Beyond the charge's blast, within the barrel's.
            ShooterPrefabs.ExplosiveBarrel(level, "Fuel Barrel", s_carrierAt + new Vector3(4.5f, 0f, 0f));
            created = level.Scene.CreateObject("Game Manager").AddComponent<GameManagerDelta>();
        });
        manager = created!;
        return arena;
    }

    // Guards the double report: whichever way a carrier dies, the mission counts him exactly once
    // (the suicide counts itself and leaves a silent body; any other death reports through the body).
    // A carrier shot dead used to be counted again when the player reached his charge while he fell,
    // which won the level with the rifleman still standing.
    [Theory]
    [InlineData(Death.OwnCharge)]
    [InlineData(Death.ShotFirst)]
    [InlineData(Death.BarrelBlast)]
    [InlineData(Death.ShotThenTriggered)]
    [InlineData(Death.TriggeredThenShot)]
    [InlineData(Death.ShotTriggeredAfterTheFall)]
    public void A_carrier_is_counted_once_however_he_dies(Death death)
    {
        using var arena = Mission(out var manager);
        Assert.Equal(2, manager._EnemiesCount);
        var carrier = arena.Find("Carrier");

        switch (death)
        {
            case Death.OwnCharge:
                arena.MovePlayer(s_carrierAt + new Vector3(0f, 0f, -2f));
                break;
            case Death.ShotFirst:
                Shoot(arena);
                break;
            case Death.BarrelBlast:
                arena.Get<ExplosiveObject>("Fuel Barrel").Explode();
                break;
            case Death.ShotThenTriggered:
                Shoot(arena);
                arena.Test.StepGameSeconds(0.3f);
                arena.MovePlayer(s_carrierAt + new Vector3(0f, 0f, -2f));
                break;
            case Death.TriggeredThenShot:
                arena.MovePlayer(s_carrierAt + new Vector3(0f, 0f, -2f));
                Shoot(arena);
                break;
            case Death.ShotTriggeredAfterTheFall:
                Shoot(arena);
                arena.Test.StepGameSeconds(1.2f);
                arena.MovePlayer(s_carrierAt + new Vector3(0f, 0f, -2f));
                break;
        }

        arena.Test.StepGameSeconds(3f);
        Assert.True(carrier.IsDestroyed, "the carrier is still there");
        Assert.Equal(1, manager._DeathCount);
        Assert.False(manager.IsWon, "won with the rifleman standing");
        Assert.Equal(0, arena.Test.Host.Store.GetInt("C"));
    }

    private static void Shoot(ChargeArena arena)
    {
        if (arena.Test.Scene.Find("Carrier")?.Transform.Find("Body") is { } body)
        {
            DamageDispatch.Apply(body.GameObject, 500f, Vector3.UnitZ, Vector3.Zero, arena.Player.Transform, isPlayer: true, isExplosion: false);
        }
    }

    // Guards the suicide: the carrier dies in his own blast (60 to the player in front of him), counted once
    // even when the player leaves the reach and comes back; the carrier is gone, his body stays silent.
    [Fact]
    public void Suicide_blast_hurts_the_player_and_is_counted_once_across_leave_and_re_enter()
    {
        using var arena = Mission(out var manager);
        var trigger = arena.Find("Carrier").GetComponentsInChildren<MineExplosion>().Single(m => m.isRadiusCollider);

        arena.MovePlayer(s_carrierAt + new Vector3(0f, 0f, -2f));
        Assert.Equal(1, manager._DeathCount);
        Assert.False(trigger.NotKilled);
        Assert.Contains(MineExplosion.TriggerLogLine, arena.Test.LogSink.Messages(Engine.Logging.LogLevel.Information));
        arena.Test.StepGameSeconds(0.4f);
        Assert.Equal(60f, arena.PlayerDamage);

        arena.MovePlayer(s_carrierAt + new Vector3(0f, 0f, -8f));
        arena.MovePlayer(s_carrierAt + new Vector3(0f, 0f, -1.5f));
        arena.Test.StepGameSeconds(2.5f);

        Assert.Equal(1, manager._DeathCount);
        Assert.Equal(60f, arena.PlayerDamage);
        var body = arena.Test.Scene.FindObjectOfType<DeadBody>()!;
        Assert.False(body.HasReported);
        Assert.Null(arena.Test.Scene.FindIncludingInactive("Charge"));
    }

    // Guards the kit mine's own behaviour staying out: riflemen walking over a game mine do not set it off,
    // and a kit barrel's blast sets it off as damage (explosion at once), never as the kit's falloff blast.
    [Fact]
    public void Game_mine_ignores_enemies_and_takes_a_barrel_blast_as_damage()
    {
        using var arena = new ChargeArena(new Vector3(0f, 0f, -50f), level =>
        {
            ChargePrefabs.Mine(level, "Mine", new Vector3(0f, 0f, 10f));
            ChargeArena.Target(level, "Walker", new Vector3(0f, 0f, 10f), Layers.Enemy);
            ShooterPrefabs.ExplosiveBarrel(level, "Fuel Barrel", new Vector3(30f, 0f, 10f));
            ChargePrefabs.Mine(level, "Barrel Mine", new Vector3(31.5f, 0f, 10f));
        });
        arena.Test.Step(10);
        Assert.False(arena.Get<MineExplosion>("Mine").IsDetonated);

        arena.Get<ExplosiveObject>("Fuel Barrel").Explode();
        var mine = arena.Get<MineExplosion>("Barrel Mine");
        Assert.True(mine.IsDetonated && mine.AudioPlayed);
        Assert.False(mine.HasDetonated);
    }
}
