/*
 * Plays a whole five-enemy mission at three difficulties and checks that the autopilot wins it.
 * The autopilot is switched on before Start, then the scene is stepped until five kills, the
 * player's death or 120 seconds, and the end state is judged.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class AutopilotTests
{
    // Guards the autopilot end to end: through the player's own controls it clears a five-enemy yard within two minutes of game time and lives.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Autopilot_wins_a_five_enemy_arena(float difficulty)
    {
        using var test = new TestHost(scene => Arena.FiveEnemies(scene, difficulty));
        AutoplaySwitch.Of(test.Host).Enabled = true;
        test.Start();
        var kills = test.Scene.Find("Mission")!.GetComponent<KillCounter>()!;
        var player = test.Scene.Find(ShooterPrefabs.PlayerName)!.GetComponent<FpsPlayer>()!;

        // The wait also ends when the player dies, so a true result alone is no win; the kill
        // count is checked again below.
        var won = test.StepUntil(() => kills.Kills == 5 || player.IsDead, 120f);

        var left = test.Scene.Find("Enemies")!.GetComponentsInChildren<EnemySoldier>();
        Assert.True(won && kills.Kills == 5, $"after {test.Host.Time.Time:0.0} s: {kills.Kills} kills, player hp {player.HitPoints}, dead {player.IsDead}, at {player.Transform.Position}; left: {string.Join(", ", left.Select(e => $"{e.Name} {e.State} at {e.Transform.Position}"))}");
        Assert.False(player.IsDead);
        Assert.Empty(left);
    }
}
