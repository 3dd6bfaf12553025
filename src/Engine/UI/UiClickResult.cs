using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>The outcome of <see cref="UiSystem.Click(GameObject)"/>: the object asked for and what the pointer actually hit.</summary>
public readonly record struct UiClickResult(UiClickOutcome Outcome, string TargetName, GameObject? HitObject)
{
    public bool Clicked => Outcome == UiClickOutcome.Clicked;

    public override string ToString() => HitObject is null
        ? $"Click on '{TargetName}': {Outcome}"
        : $"Click on '{TargetName}': {Outcome} (pointer hit '{HitObject.Name}')";
}
