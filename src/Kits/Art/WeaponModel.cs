using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// A built gun: its root (origin at the grip, barrel along +Z), the point shots leave from, and the
/// magazine, which a reload animation drops and brings back.
/// </summary>
public sealed record WeaponModel(GameObject Root, Transform Muzzle, Transform Magazine, float Length);
