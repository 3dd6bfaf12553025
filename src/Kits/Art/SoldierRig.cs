using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// The joints of a built soldier, each a transform an animation can turn. Rest poses are the
/// local rotations the builder gave them (arms raised to hold the weapon), so an animation adds to
/// those instead of replacing them.
/// </summary>
public sealed class SoldierRig
{
    public required GameObject Root { get; init; }

    /// <summary>Pelvis; moves up and down with the stride and drops when crouching.</summary>
    public required Transform Hips { get; init; }

    public required Transform Spine { get; init; }

    public required Transform Neck { get; init; }

    /// <summary>The head's shape, for a collider.</summary>
    public required GameObject Head { get; init; }

    /// <summary>The torso's shape, for a collider.</summary>
    public required GameObject Torso { get; init; }

    public required Transform ShoulderLeft { get; init; }

    public required Transform ShoulderRight { get; init; }

    public required Transform ElbowLeft { get; init; }

    public required Transform ElbowRight { get; init; }

    public required Transform HipLeft { get; init; }

    public required Transform HipRight { get; init; }

    public required Transform KneeLeft { get; init; }

    public required Transform KneeRight { get; init; }

    /// <summary>Where the carried gun sits (on the chest, so it follows the torso).</summary>
    public required Transform WeaponMount { get; init; }

    public required WeaponModel Weapon { get; init; }

    /// <summary>The weapon mount's local position as built.</summary>
    public Vector3 WeaponRest { get; init; }

    /// <summary>The hips' height when standing.</summary>
    public float HipHeight { get; init; }

    public const int JointCount = 12;

    private Transform[]? _joints;
    private Quaternion[]? _rest;

    /// <summary>Every joint, in a fixed order; <see cref="RestRotations"/> lines up with it.</summary>
    public IReadOnlyList<Transform> Joints => _joints ??= [Hips, Spine, Neck, ShoulderLeft, ShoulderRight, ElbowLeft, ElbowRight, HipLeft, HipRight, KneeLeft, KneeRight, WeaponMount];

    /// <summary>The joints' local rotations as built, taken the first time they are asked for (the builder asks at once).</summary>
    public IReadOnlyList<Quaternion> RestRotations => _rest ??= [.. Joints.Select(j => j.LocalRotation)];
}
