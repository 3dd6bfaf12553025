using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Kits.Tests.Air;

/// <summary>Stands in for the air mission manager and records the kit's reports in order.</summary>
internal sealed class MissionRecorder : Component, IAirMission
{
    public List<string> Calls { get; } = [];

    public void KilledCountCheck()
    {
        Calls.Add(nameof(KilledCountCheck));
    }

    public void gameover() => Calls.Add(nameof(gameover));

    protected override void Awake() => AirMission.Current = this;
}
