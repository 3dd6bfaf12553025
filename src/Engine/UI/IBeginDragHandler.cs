namespace FrontlineDelta.Engine.UI;

/// <summary>The pointer moved while a button pressed over this object is held.</summary>
public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
