using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Missions;

/// <summary>Carried by a level's content: tells the infantry manager which of the scene's two environments to show.</summary>
public class ActiveEnvironment : Component
{
    private static readonly ProcessWide<ActiveEnvironment?> s_instance = new((ActiveEnvironment?)null);

    /// <summary>True selects the first environment.</summary>
    public bool ActiveEnv;

    /// <summary>The one live selector; the last to wake up wins.</summary>
    public static ActiveEnvironment? instance
    {
        get => s_instance.Value;
        private set => s_instance.Value = value;
    }

    protected override void Awake() => instance = this;
}
