namespace FrontlineDelta.Engine.Animation;

/// <summary>
/// Where a layer is: its state, the state's length in seconds and how far through it it is.
/// <see cref="NormalizedTime"/> keeps growing past 1 (the number before the point counts loops, or time past the end).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, bool Loop, float SpeedMultiplier)
{
    public bool IsName(string name) => Name == name;
}
