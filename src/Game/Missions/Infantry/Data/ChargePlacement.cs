using System.Numerics;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>A proximity charge a level lays on the ground, and what its blast deals.</summary>
public sealed record ChargePlacement(Vector3 Position, float Damage = ChargePlacement.PlayerFacingDamage)
{
    /// <summary>The kit's soldier has 100 hit points: one charge hurts badly but does not kill outright.</summary>
    public const float PlayerFacingDamage = 60f;
}

/// <summary>An enemy who runs at the player with a charge strapped on; he counts toward the level's total.</summary>
public sealed record CarrierPlacement(Vector3 Position, float YawDegrees, float Difficulty);
