namespace FrontlineDelta.Kits.Air;

/// <summary>What the air kits tell the running air mission: every destruction, and the loss of the player's aircraft.</summary>
public interface IAirMission
{
    /// <summary>Called at the end of every enemy's death step.</summary>
    void KilledCountCheck();

    /// <summary>Called inside the player aircraft's death step, before its destruction is reported.</summary>
    void gameover();
}
