namespace FrontlineDelta.Engine.UI;

/// <summary>Another object (or none) became the selected one.</summary>
public interface IDeselectHandler : IEventHandler
{
    void OnDeselect(BaseEventData eventData);
}
