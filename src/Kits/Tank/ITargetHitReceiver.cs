namespace FrontlineDelta.Kits.Tank;

/// <summary>The mission side that counts targets: the player's shell calls it after destroying one.</summary>
public interface ITargetHitReceiver
{
    void KilledCountCheck();
}
