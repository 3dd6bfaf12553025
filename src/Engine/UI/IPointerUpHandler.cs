namespace FrontlineDelta.Engine.UI;

/// <summary>The button pressed over this object was released, wherever the pointer is.</summary>
public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}
