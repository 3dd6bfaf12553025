using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Kits.Tests.Support;

/// <summary>Stands in for the mission manager: counts the kills reported to it.</summary>
public sealed class KillCounter : Component, IKillReceiver
{
    public int Kills { get; private set; }

    public void ReportKill() => Kills++;
}
