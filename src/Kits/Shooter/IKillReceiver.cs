namespace FrontlineDelta.Kits.Shooter;

/// <summary>Hears every enemy that goes down; the mission manager implements it. Dead bodies report once each.</summary>
public interface IKillReceiver
{
    void ReportKill();
}
