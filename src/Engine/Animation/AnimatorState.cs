namespace FrontlineDelta.Engine.Animation;

/// <summary>One state of a layer: a named motion that lasts <see cref="LengthSeconds"/> at speed 1.</summary>
public sealed record AnimatorState(string Name, float LengthSeconds, bool Loop, float Speed = 1f);
