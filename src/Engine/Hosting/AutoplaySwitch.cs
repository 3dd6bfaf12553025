namespace FrontlineDelta.Engine.Hosting;

/// <summary>Per-host flag that hands the controls to the kits' autopilots (command line --autoplay, script "autoplay").</summary>
public sealed class AutoplaySwitch
{
    public bool Enabled { get; set; }

    public static AutoplaySwitch Of(GameHost host) => host.GetOrAddService(static _ => new AutoplaySwitch());
}
