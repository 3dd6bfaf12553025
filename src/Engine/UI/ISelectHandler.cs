namespace FrontlineDelta.Engine.UI;

/// <summary>This object became the selected one (by click or navigation).</summary>
public interface ISelectHandler : IEventHandler
{
    void OnSelect(BaseEventData eventData);
}
