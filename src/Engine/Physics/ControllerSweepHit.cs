using System.Numerics;

namespace FrontlineDelta.Engine.Physics;

/// <summary>The first collider a character controller's capsule meets along one sweep.</summary>
internal readonly record struct ControllerSweepHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal, Vector3 SurfaceNormal);
