using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Missions;

/// <summary>Activates the content of the tank level chosen in the menu ("TLS").</summary>
public class MissionControllerTank : MissionController
{
    protected override string SelectedKey => ProgressKeys.TankSelected;
}
