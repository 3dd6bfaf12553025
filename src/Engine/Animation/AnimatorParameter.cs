namespace FrontlineDelta.Engine.Animation;

/// <summary>A named parameter of a controller and the value every animator starts with (bools as 0/1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
