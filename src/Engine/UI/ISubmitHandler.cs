namespace FrontlineDelta.Engine.UI;

/// <summary>The Submit button was pressed while this object is selected.</summary>
public interface ISubmitHandler : IEventHandler
{
    void OnSubmit(BaseEventData eventData);
}
