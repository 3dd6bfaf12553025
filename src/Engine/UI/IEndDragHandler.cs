namespace FrontlineDelta.Engine.UI;

/// <summary>The button that started a drag on this object was released.</summary>
public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}
