using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// What the player's shells share with the mission across the process: the hit flag a shell sets
/// when it destroys a target (and every new shell clears), and the receiver it then reports to.
/// </summary>
public static class TankHitReport
{
    /// <summary>Targets carry this tag on the object that holds their collider.</summary>
    public const string TargetTag = "Cube";

    public static readonly ProcessWide<bool> Shooted = new(false);

    public static readonly ProcessWide<ITargetHitReceiver?> Receiver = new((ITargetHitReceiver?)null);
}
