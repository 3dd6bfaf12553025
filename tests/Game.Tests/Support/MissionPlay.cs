using FrontlineDelta.Engine.Input;
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Tests.Support;

/// <summary>What the mission tests do as a player would, the same in every mode.</summary>
internal static class MissionPlay
{
    /// <summary>Every enemy of the level reported down, the way the mode's kits report them.</summary>
    public static void WinNow(GameFixture game)
    {
        switch (game.Component<MissionCore>())
        {
            case GameManagerDelta infantry:
                while (infantry._DeathCount < infantry._EnemiesCount)
                {
                    infantry.ReportKill();
                }

                break;
            case TankGameManager tank:
                while (tank.Killed < tank.AiCounts)
                {
                    TankGameManager.shooted = true;
                    tank.KilledCountCheck();
                }

                break;
            case PlaneGameManager air:
                while (air.Killed < air.AiCounts)
                {
                    air.KilledCountCheck();
                }

                break;
        }
    }

    /// <summary>A key pressed for one frame and released the next.</summary>
    public static void Tap(GameFixture game, KeyCode key)
    {
        game.Host.Input.Raw.SetKey(key, true);
        game.Test.Step();
        game.Host.Input.Raw.SetKey(key, false);
        game.Test.Step();
    }
}
