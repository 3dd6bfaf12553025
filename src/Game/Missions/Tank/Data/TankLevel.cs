using System.Numerics;
using FrontlineDelta.Kits.Tank.Models;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>One target of a tank level: what it is, where it stands and which way it faces.</summary>
public sealed record TargetPlacement(TargetKind Kind, Vector3 Position, float YawDegrees);

/// <summary>Cover a level adds to the battlefield: rocks, a ruined wall, a copse of trees or a hedgerow.</summary>
public sealed record CoverPlacement(CoverKind Kind, Vector3 Position, float YawDegrees);

public enum CoverKind
{
    Rock,
    Ruin,
    Copse,
    Hedge,
}

/// <summary>
/// One tank level as data: its targets, the tank's start point, the clock's start value and how sharp
/// the emplacements shooting back are (0 to 1).
/// </summary>
public sealed record TankLevel(
    string Title,
    Vector3 Start,
    float StartYawDegrees,
    float ClockSeconds,
    float Difficulty,
    IReadOnlyList<TargetPlacement> Targets,
    IReadOnlyList<CoverPlacement> Cover);
