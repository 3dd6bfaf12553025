using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.App.Tests;

/// <summary>The balance tables' plays, replayed through the game's own command line.</summary>
public class BalancePlayTests
{
    // Guards the tables' claim that any of their plays replays with --seed and the human-like autopilot: the game's
    // command line with docs/balance-play.txt ends each seed's play of air level 4 as a headless host set up as the
    // balance run sets one up does.
    [Fact]
    public void The_command_line_replays_a_balance_play_to_the_same_end()
    {
        var script = Path.Combine(RepositoryFiles.Root, "docs", "balance-play.txt");
        var outcomes = new List<(bool InProcess, bool CommandLine)>();
        foreach (var seed in MissionSeed.Drawn(5, 4))
        {
            var folder = AppProcess.NewDataFolder();
            try
            {
                Assert.Equal(0, AppProcess.Run("store", "set", ProgressKeys.AirSelected, "3", "--data-dir", folder).ExitCode);
                var (code, _, error) = AppProcess.Run("--headless", "--data-dir", folder, "--scene", SceneNames.Air, "--seed", $"{seed}", "--script", script);
                Assert.True(code is 0 or 1, error);
                outcomes.Add((WinsInProcess(seed), code == 0));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        Assert.All(outcomes, o => Assert.Equal(o.InProcess, o.CommandLine));
        Assert.Contains(outcomes, o => o.CommandLine);
    }

    private static bool WinsInProcess(int seed)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { LogLevel = Engine.Logging.LogLevel.Error, Parts = Kits.GameParts.All });
        GameScenes.Register(host);
        host.Store.SetInt(ProgressKeys.AirSelected, 3);
        var autoplay = AutoplaySwitch.Of(host);
        autoplay.Enabled = true;
        autoplay.HumanLike = true;
        MissionSeed.Of(host).Fixed = seed;
        host.Start(SceneNames.Air);
        for (var frame = 0; frame < 60 * 320; frame++)
        {
            host.RunFrame();
            if (host.Scenes.ActiveScene?.Find("Success Dialog") is not null)
            {
                return true;
            }
        }

        return false;
    }
}
