using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Balance;

/// <summary>How one headless play of one level ended.</summary>
internal readonly record struct RunResult(int Level, int Seed, bool Won, bool Lost, float SecondsLeft, int Kills, int Total, string Survivors);

/// <summary>
/// Plays one level once, headless, with the human-like autopilot and one mission seed: the same play as
/// <c>FrontlineDelta --headless --seed SEED --script</c> with <c>autoplay human</c> after the level's key is set.
/// </summary>
internal static class LevelRun
{
    public static RunResult Play(Mode mode, int level, int seed)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { LogLevel = Engine.Logging.LogLevel.Error, Parts = Kits.GameParts.All });
        GameScenes.Register(host);
        host.Store.SetInt(mode.SelectedKey, level);
        host.Store.SetInt(mode.ReachedKey, level);
        var autoplay = AutoplaySwitch.Of(host);
        autoplay.Enabled = true;
        autoplay.HumanLike = true;
        MissionSeed.Of(host).Fixed = seed;
        host.Start(mode.Scene);
        host.Step(1);
        var scene = host.Scenes.ActiveScene!;
        if (scene.Find("Briefing Okay") is not null)
        {
            UiSystem.Of(host).Click("Briefing Okay");
        }

        var clock = scene.FindObjectOfType<MissionClock>()!;
        var total = mode.Total(scene);
        // Bounded by the clock: it ends the level when it runs out.
        var maxFrames = (int)((clock.countdownTime + 15f) * 60f);
        var won = false;
        var lost = false;
        for (var frame = 0; frame < maxFrames; frame++)
        {
            host.RunFrame();
            won = scene.Find("Success Dialog") is not null;
            lost = mode.IsLost(scene);
            if (won || lost || scene.Find("Game Over Dialog") is not null)
            {
                break;
            }
        }

        var left = mode.Left(scene);
        var survivors = scene.FindObjectsOfType<EnemySoldier>().Where(e => !e.IsDead).Select(e => $"{e.GameObject.Name} {e.State}");
        return new RunResult(level, seed, won, lost && !won, MathF.Max(0f, clock.countdownTime), total - left, total, string.Join(", ", survivors));
    }
}
