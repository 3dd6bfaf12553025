namespace FrontlineDelta.Engine.Hosting;

/// <summary>Per-host flag that hands the controls to the kits' autopilots (command line --autoplay, script "autoplay").</summary>
public sealed class AutoplaySwitch
{
    public bool Enabled { get; set; }

    /// <summary>
    /// The autopilots play like a person: only on what they see or hear, after a reaction time, turning at a
    /// bounded rate and aiming with an error that shrinks while they aim. Off, they play to win.
    /// </summary>
    public bool HumanLike { get; set; }

    public static AutoplaySwitch Of(GameHost host) => host.Service<AutoplaySwitch>();
}
