using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// An option's pair of arrow buttons: with either focused, left and right press the previous and next
/// arrow (the value changes, the focus stays), while up and down move on as usual.
/// </summary>
public sealed class UiStepper : Component
{
    public Button? Previous { get; set; }

    public Button? Next { get; set; }
}
