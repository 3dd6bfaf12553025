using System.Numerics;

namespace FrontlineDelta.Engine.Animation;

/// <summary>A local pose at a moment of a <see cref="TransformTrack"/>.</summary>
public readonly record struct TransformKeyframe(float TimeSeconds, Vector3 Position, Quaternion Rotation);
