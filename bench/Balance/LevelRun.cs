using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Balance;

/// <summary>How one headless play of one level ended.</summary>
internal readonly record struct RunResult(int Level, int Seed, bool Won, bool Died, float SecondsLeft, int Kills, int Total, string Survivors);

/// <summary>Plays one level once, headless, with the human-like autopilot; everything random is seeded.</summary>
internal static class LevelRun
{
    public static RunResult Play(int level, int seed)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { LogLevel = Engine.Logging.LogLevel.Error, Parts = Kits.GameParts.All });
        GameScenes.Register(host);
        host.Store.SetInt(ProgressKeys.InfantrySelected, level);
        host.Store.SetInt(ProgressKeys.InfantryReached, 8);
        var autoplay = AutoplaySwitch.Of(host);
        autoplay.Enabled = true;
        autoplay.HumanLike = true;
        ShooterWorld.Of(host).Reseed(seed);
        host.Start(SceneNames.Infantry);
        host.Step(1);
        var scene = host.Scenes.ActiveScene!;
        scene.FindObjectOfType<ShooterAutopilot>()?.Reseed(seed * 7919);
        if (scene.Find("Briefing Okay") is not null)
        {
            UiSystem.Of(host).Click("Briefing Okay");
        }

        var clock = scene.FindObjectOfType<Game.Missions.Timer>()!;
        var player = scene.FindObjectOfType<FpsPlayer>()!;
        var manager = scene.FindObjectOfType<GameManagerDelta>()!;
        // Bounded by the clock: it ends the level when it runs out.
        var maxFrames = (int)((clock.countdownTime + 15f) * 60f);
        var won = false;
        for (var frame = 0; frame < maxFrames; frame++)
        {
            host.RunFrame();
            won = scene.Find(InfantryObjects.SuccessDialog) is not null;
            if (won || player.IsDead || scene.Find(InfantryObjects.GameOverDialog) is not null)
            {
                break;
            }
        }

        var survivors = string.Join(", ", scene.FindObjectsOfType<EnemySoldier>().Where(e => !e.IsDead).Select(e => $"{e.GameObject.Name} {e.State}"));
        return new RunResult(level, seed, won, player.IsDead, MathF.Max(0f, clock.countdownTime), manager._DeathCount, manager._EnemiesCount, survivors);
    }
}
