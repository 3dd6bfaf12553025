namespace FrontlineDelta.Engine.UI;

/// <summary>A pointer button went down over this object; it will get the matching up even if the pointer moves away.</summary>
public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerEventData eventData);
}
