using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Combat;

/// <summary>Who dealt a blow (null when nobody did, a blast of a barrel say), from where, and whether the player did.</summary>
public readonly record struct DamageSource(Transform? Attacker, Vector3 Position, bool IsPlayer);
