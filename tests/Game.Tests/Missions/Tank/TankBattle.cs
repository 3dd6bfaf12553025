/*
 * Starts the tank scene on the given level, seeds the gunners, the autopilot and the player's
 * tank, then steps until one of the three end dialogs appears. The dialog decides the outcome, and
 * the mission clock gives the time. A win is also checked against the store, for progress and
 * coins.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Tests.Missions.Tank;

/// <summary>One tank level played to its end by the autopilot, with every random choice fixed by one seed.</summary>
internal static class TankBattle
{
    public enum Outcome
    {
        Won,
        Destroyed,
        TimeUp,
    }

    public static Outcome Play(int level, int seed) => PlayTimed(level, seed).Outcome;

    /// <summary>The outcome and the seconds of mission time it took.</summary>
    public static (Outcome Outcome, float Seconds) PlayTimed(int level, int seed)
    {
        using var game = new GameFixture(SceneNames.Tank, t =>
        {
            // The level is stored as both selected and highest open, so a win must raise TMS to
            // level + 1, as checked below.
            t.Host.Store.SetInt("TLS", level);
            t.Host.Store.SetInt("TMS", level);
            AutoplaySwitch.Of(t.Host).Enabled = true;
        });
        var gunner = 0;
        foreach (var crew in game.Test.Scene.FindObjectsOfType<TankGunner>(includeInactive: true))
        {
            // Each gunner gets its own seed: seed 3 gives 3000, 3001 and so on. Inactive gunners
            // are numbered too.
            crew.Seed = (uint)((seed * 1000) + gunner++);
        }

        game.Component<TankAutopilot>().Seed = seed;
        game.Component<TankController>().Seed = (uint)seed;
        var clock = game.Component<TimerTank>();
        var start = clock.countdownTime;
        // The ten seconds beyond the countdown leave room for the time-up dialog to appear.
        var ended = game.Host.StepUntil(() => game.Find("Success Dialog") is not null || game.Find("Failed Dialog") is not null || game.Find("Game Over Dialog") is not null, clock.countdownTime + 10f);
        Assert.True(ended, "The mission neither ended in victory nor in defeat.");
        if (game.Find("Success Dialog") is not null)
        {
            Assert.True(clock.countdownTime >= 1f);
            Assert.Equal(level + 1, game.Store.GetInt("TMS"));
            Assert.Equal(350, game.Store.GetInt("C"));
            // The clock counts down, so 300 at the start and 220 now means 80 seconds.
            return (Outcome.Won, start - clock.countdownTime);
        }

        return (game.Find("Failed Dialog") is not null ? Outcome.Destroyed : Outcome.TimeUp, start - clock.countdownTime);
    }
}
