using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Missions;

/// <summary>Activates the content root of the air level chosen in the menu ("ALS"), once, when the scene starts.</summary>
public class MissionControllerAir : MissionController
{
    protected override string SelectedKey => ProgressKeys.AirSelected;
}
