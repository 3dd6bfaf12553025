namespace FrontlineDelta.Kits.Shooter;

/// <summary>What an enemy soldier is doing.</summary>
public enum EnemyState
{
    /// <summary>Standing guard, unaware.</summary>
    Idle,

    /// <summary>Walking between its patrol points, unaware.</summary>
    Patrol,

    /// <summary>Has noticed the player and is reacting (turning, raising the gun).</summary>
    Alerted,

    /// <summary>Fighting: shooting in bursts, advancing, or hunting the last place the player was seen.</summary>
    Combat,

    /// <summary>Running to or crouching behind cover.</summary>
    Cover,
}
