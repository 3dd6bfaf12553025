using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Missions;

/// <summary>Activates the content root of the infantry level chosen in the menu, once, when the scene starts.</summary>
public class MissionController : Component
{
    public GameObject[] _Mission = [];

    /// <summary>The store key this mode's selector reads.</summary>
    protected virtual string SelectedKey => ProgressKeys.InfantrySelected;

    /// <summary>The level index being played, after bringing an out-of-range stored index into range.</summary>
    public int PlayedLevel => MissionLevels.Playable(Host.Store.GetInt(SelectedKey), _Mission.Length);

    protected override void Start()
    {
        if (_Mission.Length > 0)
        {
            _Mission[PlayedLevel].SetActive(true);
        }
    }
}
