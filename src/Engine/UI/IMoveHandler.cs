namespace FrontlineDelta.Engine.UI;

/// <summary>An arrow or the stick was pushed while this object is selected; mark the data used to keep the selection here.</summary>
public interface IMoveHandler : IEventHandler
{
    void OnMove(AxisEventData eventData);
}
