/*
 * Plays one infantry level with the autopilot on and writes what happens to the test output.
 * Before the fight it probes the level's physics at one fixed spot, then it steps the game a
 * second at a time and prints a line of player, input and route state after each step. The test
 * asserts nothing, so it fails only when something throws.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Shooter;
using Xunit.Abstractions;

namespace FrontlineDelta.Game.Tests.Missions;

public class ScratchTests(ITestOutputHelper output)
{
    /// <summary>
    /// Reads private fields by their names, so renaming _route, _path or _index compiles but makes
    /// this throw at run time.
    /// </summary>
    private static string DebugRoute(GameFixture game)
    {
        var ap = game.Component<ShooterAutopilot>();
        var f = typeof(ShooterAutopilot).GetField("_route", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var r = (RouteFollower)f.GetValue(ap)!;
        var p = typeof(RouteFollower).GetField("_path", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var i = (int)typeof(RouteFollower).GetField("_index", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(r)!;
        var path = (System.Numerics.Vector3[])p.GetValue(r)!;
        // The index is capped at 23, so a follower at index 24 prints path[23].
        return $"{r.WaypointsLeft} next {path[Math.Min(i, 23)]}";
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(7, false)]
    public void Trace(int level, bool human)
    {
        using var game = new GameFixture(SceneNames.Infantry, t => { AutoplaySwitch.Of(t.Host).Enabled = true; AutoplaySwitch.Of(t.Host).HumanLike = human; t.Host.Store.SetInt(ProgressKeys.InfantrySelected, level); });
        // An open briefing holds game time, so it is dismissed before the loop steps by game
        // seconds.
        if (game.Find("Briefing Okay") is not null) game.Click("Briefing Okay");
        var player = game.Component<FpsPlayer>();
        foreach (var y in new[] { 0.2f, 0.6f, 1.0f, 1.4f, 1.8f, 2.0f })
        {
            var found = Engine.Physics.PhysicsExtensions.Physics(game.Host).OverlapSphere(new System.Numerics.Vector3(0f, y, -19.75f), 0.36f);
            output.WriteLine($"overlap y {y}: {string.Join(",", found.Select(c => c.GameObject.Name + "/" + c.Transform.Parent?.GameObject.Name))}");
            // The cast starts 1.25 units before the overlap spot and sweeps 5 units along Z,
            // through that spot, at the same height.
            var hit = Engine.Physics.PhysicsExtensions.Physics(game.Host).SphereCast(new System.Numerics.Vector3(0f, y, -21f), 0.3f, System.Numerics.Vector3.UnitZ, out var h, 5f);
            output.WriteLine($"y {y}: {hit} {h.GameObject?.Name} {h.Point} parent {h.Transform?.Parent?.GameObject.Name}");
        }
        var manager = game.Component<GameManagerDelta>();
        for (var i = 0; i < 60; i++)
        {
            game.Test.StepGameSeconds(1f);
            output.WriteLine($"{i}s pos {player.Transform.Position} hp {player.HitPoints:F0} kills {manager._KIlledCountText!.Value} target {game.Component<ShooterAutopilot>().Target?.GameObject.Name} W {game.Host.Input.Raw.IsHeld(Engine.Input.KeyCode.W)} A {game.Host.Input.Raw.IsHeld(Engine.Input.KeyCode.A)} D {game.Host.Input.Raw.IsHeld(Engine.Input.KeyCode.D)} yaw {player.Transform.EulerAngles.Y:F0} route {DebugRoute(game)}");
            // Ends the trace early on death or victory; otherwise it runs for 60 lines.
            if (player.IsDead || game.Find("Success Dialog") is not null) break;
        }
    }
}
