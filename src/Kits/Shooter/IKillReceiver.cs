namespace FrontlineDelta.Kits.Shooter;

/// <summary>Hears of every enemy that goes down; the game's mission manager implements it.</summary>
public interface IKillReceiver
{
    void ReportKill();
}
