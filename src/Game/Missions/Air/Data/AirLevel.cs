using System.Numerics;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Game.Missions.Data;

public enum AirEnemyKind
{
    Fighter,
    Bomber,
    Flak,
}

/// <summary>
/// One enemy of an air level: what it is, where it starts (flak stands on the ground, so its height
/// is ignored), its heading and speed (multiples of 10: the throttle truncates a starting aircraft's
/// speed to one), how it flies and how sharp it is (0 to 1).
/// </summary>
public sealed record AirEnemy(AirEnemyKind Kind, Vector3 Position, float YawDegrees, float Speed, FlightPattern Pattern, float Difficulty);

/// <summary>One air level as data: the briefing title, the player's start, the clock and the enemies.</summary>
public sealed record AirLevel(
    string Title,
    Vector3 Start,
    float StartYawDegrees,
    float ClockSeconds,
    IReadOnlyList<AirEnemy> Enemies);
