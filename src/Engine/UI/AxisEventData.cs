namespace FrontlineDelta.Engine.UI;

/// <summary>A navigation push: which way the arrows or the stick point.</summary>
public sealed class AxisEventData : BaseEventData
{
    internal AxisEventData(UiSystem system)
        : base(system)
    {
    }

    public MoveDirection MoveDirection { get; internal set; }
}
